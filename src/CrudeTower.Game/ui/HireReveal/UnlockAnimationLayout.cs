using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.HireReveal;

/// <summary>
/// Builds the staff unlock reveal over the whole screen: a dark shade that the whole screen's
/// tap closes (once allowed), the "new hire" title, the spark carrying the member's portrait with
/// two turning rays behind it, and the tap-to-continue hint.
/// </summary>
internal static class UnlockAnimationLayout
{
    public static UnlockAnimationView Build(UnlockAnimationHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        var view = new UnlockAnimationView();

        // The exit button is the whole shade, so a tap anywhere closes the reveal once it may close.
        var shade = UiBuilder.Panel(root, "ExitButton", Palette.RevealShade);
        var exit = shade.GameObject.AddComponent<Button>();
        exit.PressScale = 1f;
        exit.ColorTint = false;
        exit.OnClick += panel.OnExitAnimation;
        // The first-time tutorial asks for this close, so the back key may give it during the tutorial too.
        shade.GameObject.AddComponent<AndroidBackButtonAll>();
        view.ExitButton = shade.GameObject;

        var title = UiBuilder.Label(root, "Title", translate("Unlock/newHire"), Fonts.Huge, Palette.Gold);
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 6f;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 560f), new Vector2(980f, 140f));

        var spark = UiBuilder.Node(root, "Spark");
        spark.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 620f));
        spark.Pivot = new Vector2(0.5f, 0.5f);
        view.Spark = spark;
        view.Particle1 = Rays(spark.GameObject, "Particle1", 1000f, 40f);
        view.Particle2 = Rays(spark.GameObject, "Particle2", 760f, -65f);
        var glow = UiBuilder.Image(spark.GameObject, "Glow", UiSprites.Glow);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(-60f);
        var card = GameWidgets.Card(spark.GameObject, "Frame", BevelStyle.Paper, lip: 10f, cornerRadius: 60f);
        card.RaycastTarget = false;
        card.RectTransform.Stretch(60f);
        view.ItemImage = UiBuilder.Image(card.GameObject, "Item", "");
        view.ItemImage.RaycastTarget = false;
        view.ItemImage.RectTransform.Stretch(30f);

        var hint = UiBuilder.Label(root, "TapToContinue", translate("Unlock/tapToContinue"), Fonts.Large, Palette.White);
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -520f), new Vector2(900f, 100f));
        view.TapToContinue = hint.GameObject;
        return view;
    }

    private static GameObject Rays(GameObject parent, string name, float size, float speed)
    {
        var rays = UiBuilder.Image(parent, name, UiSprites.Star);
        rays.RaycastTarget = false;
        rays.Color = Palette.Gold.WithAlpha(0.45f);
        rays.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        rays.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        rays.GameObject.AddComponent<UITweenAlwaysRotate>().speed = speed;
        return rays.GameObject;
    }
}
