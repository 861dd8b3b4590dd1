using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>A host service that tells <see cref="SafeArea"/> the screen's safe area in window pixels, y from the bottom.</summary>
public sealed class ScreenSafeArea(Func<Rect> area)
{
    public Rect Area() => area();
}
