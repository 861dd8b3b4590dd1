namespace CrudeTower.Game.World.Art;

/// <summary>Names of the building view's sprites that other screens and effects use.</summary>
public static class WorldSpriteNames
{
    public const string Smoke = "fx.smoke";
    public const string Spark = "fx.spark";
    public const string Coin = "fx.coin";
    public const string BubbleTalk = "bubble.talk";
    public const string BubbleThink = "bubble.think";
}
