using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>The layout editor panel's widgets, built with the scene by <see cref="EditLayoutLayout"/>.</summary>
public sealed class EditLayoutView
{
    public Button exitButton { get; set; } = null!;

    public Button layerUpButton { get; set; } = null!;

    public Button layerDownButton { get; set; } = null!;

    public Button flipButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public Button acceptButton { get; set; } = null!;

    public Button resetButton { get; set; } = null!;

    /// <summary>The dot on the reset button.</summary>
    public GameObject notificationObject { get; set; } = null!;

    public GameObject layerObject { get; set; } = null!;

    public Text layerText { get; set; } = null!;

    /// <summary>The holder of the selection bar; the reset view hides it while it is open.</summary>
    public GameObject bottomPanel { get; set; } = null!;

    /// <summary>The bar of the selected object's buttons, shown only while an object is selected.</summary>
    public GameObject selectionBar { get; set; } = null!;

    /// <summary>Shown over a greyed button: exit, accept, layer down and the reset view's back.</summary>
    public GameObject exitEffectElement { get; set; } = null!;

    public GameObject acceptEffectElement { get; set; } = null!;

    public GameObject layerDownEffectElement { get; set; } = null!;

    public GameObject exitResetEffectElement { get; set; } = null!;

    public GameObject resetPanel { get; set; } = null!;

    public GameObject resetButtonsPanel { get; set; } = null!;

    public GameObject resetNotificatonPanel { get; set; } = null!;

    public Button resetYesButton { get; set; } = null!;

    public Button resetNoButton { get; set; } = null!;

    /// <summary>The reset view's back button.</summary>
    public Button exitResetButton { get; set; } = null!;

    public UITweenAlwaysRotate resetLoadingElement { get; set; } = null!;

    /// <summary>One per floor, index = floor index.</summary>
    public List<Button> resetButtons { get; } = new();

    /// <summary>The layout tutorial's marker in the reset view.</summary>
    public RectTransform rackImageRect { get; set; } = null!;

    /// <summary>The red borders shown while the selected object is out of bounds.</summary>
    public List<GameObject> borders { get; } = new();
}
