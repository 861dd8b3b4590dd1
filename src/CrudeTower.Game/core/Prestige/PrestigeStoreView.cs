using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The perk store's widgets.</summary>
public sealed class PrestigeStoreView
{
    public RectTransform ItemContainer { get; set; } = null!;

    public Text KeyCount { get; set; } = null!;

    /// <summary>The key count's copy on the perk-store tutorial's page.</summary>
    public Text TutorialKeyCount { get; set; } = null!;

    public GameObject CloseObject { get; set; } = null!;

    public GameObject Confirmation { get; set; } = null!;

    public GameObject Caution { get; set; } = null!;

    /// <summary>Shines on the key count while there are keys to spend.</summary>
    public GameObject Sparkle { get; set; } = null!;

    public PrestigePerkRow[] Rows { get; } = new PrestigePerkRow[7];
}
