using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// Fits its rect to the screen's safe area (the part no notch or rounded corner covers) at scene
/// start and whenever the safe area changes. The desktop window has no insets, so its safe area
/// is the whole screen unless the host was given a <see cref="ScreenSafeArea"/> service.
/// </summary>
public sealed class SafeArea : Component
{
    public RectTransform? Panel { get; private set; }

    public Rect LastSafeArea { get; private set; }

    /// <summary>The anchors for a safe area (x, y from the bottom, width, height) on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(Rect safe, float width, float height)
    {
        var minX = safe.X / width;
        var maxX = (safe.X + safe.Width) / width;
        var maxY = (safe.Y + safe.Height) / height;
        float minY;
        if (maxY != 1f && safe.Y == 0f)
            minY = 0.01f;
        else if (safe.Y / height > 0.01f)
            minY = 0.035f;
        else
            minY = safe.Y / height;
        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    /// <summary>Fits the anchors when the safe area differs from the one last fitted.</summary>
    public void Refresh()
    {
        var screen = Host.Screen;
        var safe = Host.Services.TryGet<ScreenSafeArea>()?.Area() ?? new Rect(0f, 0f, screen.WindowWidth, screen.WindowHeight);
        if (safe == LastSafeArea || Panel == null)
            return;
        var (min, max) = Anchors(safe, screen.WindowWidth, screen.WindowHeight);
        Panel.AnchorMin = min;
        Panel.AnchorMax = max;
        LastSafeArea = safe;
    }

    protected override void Awake() => Panel = GetComponent<RectTransform>();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();
}
