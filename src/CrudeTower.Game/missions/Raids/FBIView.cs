using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Missions.Raids;

/// <summary>The raid's widgets: the siren, the arrival notice, the face-down cards, the five card panels, the end panel and the wild-card store.</summary>
public sealed class FBIView
{
    public GameObject fbiAlert { get; set; } = null!;

    public GameObject fbiArivedObject { get; set; } = null!;

    public GameObject fbiMainObject { get; set; } = null!;

    public GameObject allCardPanel { get; set; } = null!;

    /// <summary>card1Panel to card5Panel, index card − 1.</summary>
    public GameObject[] cardPanels { get; set; } = null!;

    /// <summary>The amount line of each card (empty for card 2), index card − 1.</summary>
    public Text[] cardText1 { get; set; } = null!;

    /// <summary>The wild-card line of each penalty card, index card − 1 (null for cards 2 and 3).</summary>
    public Text?[] cardText2 { get; set; } = null!;

    /// <summary>The video buttons of cards 1, 3, 4 and 5.</summary>
    public List<Button> adButtons { get; } = new();

    /// <summary>The wild-card buttons of cards 1, 4 and 5, index card − 1 (null elsewhere).</summary>
    public Button?[] wildCardButtons { get; set; } = null!;

    /// <summary>"Halved!" under the penalty once the video was watched.</summary>
    public GameObject penalityPanel { get; set; } = null!;

    public GameObject endPanel { get; set; } = null!;

    public Text endPanelTitle { get; set; } = null!;

    public Text endPanelDescription { get; set; } = null!;

    public GameObject fbiStore { get; set; } = null!;

    public Text wildCardCount { get; set; } = null!;

    public GameObject wildCardBoughtPanel { get; set; } = null!;

    public Text wildCardBoughtNumber { get; set; } = null!;
}
