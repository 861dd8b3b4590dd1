using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.World.Art;

namespace CrudeTower.Game.World.Pools;

/// <summary>
/// The floating money text: a gold coin and the amount in money green with a dark outline. It
/// takes no presses, so a tap under a rising text still lands on the building.
/// </summary>
internal static class DollarTextTemplate
{
    public static readonly Vector2 Size = new(360f, 110f);

    public static UiTemplate Create() => new(Build);

    private static GameObject Build(GameObject parent)
    {
        var root = new GameObject("DollarText", parent);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var fade = root.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;

        var coin = UiBuilder.Image(root, "Coin", WorldSpriteNames.Coin);
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(86f, 86f));

        var text = UiBuilder.Label(root, "Amount", "", Fonts.Title, Palette.Money, TextAlignment.MiddleLeft);
        text.Wrap = false;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = 4f;
        text.ShadowColor = Palette.Ink.WithAlpha(0.5f);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(Size.X - 120f, Size.Y));

        var money = root.AddComponent<DollarMovementCanvas>();
        money.moneyPerClickTextElement = text;
        money.Fade = fade;
        return root;
    }
}
