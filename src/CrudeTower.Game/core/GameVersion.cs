namespace CrudeTower.Game.Core;

/// <summary>The game's version text; values that must not outlive an update carry it in their stored key.</summary>
public static class GameVersion
{
    public const string Text = "1.0.0";
}
