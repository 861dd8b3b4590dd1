using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// A widget the player presses. It reacts only while <see cref="IsInteractable"/>: switched on,
/// active, and not inside a canvas group that is not interactable. It still blocks presses while
/// not interactable. Its target graphic (by default the graphic on its own object) is tinted
/// for the normal, pressed and disabled states; the tint is refreshed every frame before drawing.
/// </summary>
public abstract class Selectable : UiComponent
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>Whether the state colours tint the target graphic; display-only widgets turn it off.</summary>
    public bool ColorTint { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        RefreshTint();
    }

    protected override void OnEnable() => RefreshTint();

    protected override void Update() => RefreshTint();

    protected override void OnDisable()
    {
        IsPressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (GameObject == null || TargetGraphic is not { } g)
            return;
        g.Tint = !ColorTint ? Color.White : !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
