using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Missions.Events;

/// <summary>The business event's widgets: the bell, and the card with its two parts (the choices, then the chosen result).</summary>
public sealed class EventsView
{
    public GameObject Bell { get; set; } = null!;

    public GameObject EventCard { get; set; } = null!;

    public Text TitleText { get; set; } = null!;

    public GameObject EventPart1 { get; set; } = null!;

    public GameObject EventPart2 { get; set; } = null!;

    public Image eventIcon1ImageElement { get; set; } = null!;

    public Image eventIcon2ImageElement { get; set; } = null!;

    public Text DescriptionText { get; set; } = null!;

    public Button Select1Button { get; set; } = null!;

    public Button Select2Button { get; set; } = null!;

    public Text option1TitleText { get; set; } = null!;

    public Text option2TitleText { get; set; } = null!;

    /// <summary>The option titles again, under the choice buttons' outcome lines.</summary>
    public Text option1TitleText_New { get; set; } = null!;

    public Text option2TitleText_New { get; set; } = null!;

    /// <summary>[choice − 1][line]: the outcome lines of each choice.</summary>
    public Text[][] OptionOutputs { get; set; } = null!;

    public Text ResultTitleText { get; set; } = null!;

    public Text[] ResultOutputs { get; set; } = null!;

    public Text ResultText { get; set; } = null!;

    public Button VideoButton { get; set; } = null!;

    public Button ClaimButton { get; set; } = null!;

    /// <summary>Shown for event 11 only.</summary>
    public GameObject bestEntreprenuertextObject { get; set; } = null!;
}
