using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Tutorial.Developer;

/// <summary>The developer panel's widgets that change while it is shown.</summary>
public sealed class CheatUIView
{
    /// <summary>The amount typed, in digits or the short notation.</summary>
    public InputField InputField { get; set; } = null!;

    /// <summary>The typed amount in short notation.</summary>
    public Text InputFieldOutput { get; set; } = null!;

    public Text MissionTextElement { get; set; } = null!;

    public Text ActiveAdNetworks { get; set; } = null!;

    public Text ActiveInterstitialAdNetworks { get; set; } = null!;

    public Button Close { get; set; } = null!;
}
