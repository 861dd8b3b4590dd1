using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Loading;

/// <summary>
/// The splash the loading panel shows: a desert sky, the game's title, an oil derrick and a
/// bar that fills as the loading runs. The bar's value runs from 1 down to 0, as the loading
/// counts it; what the player sees filling is the part already done.
/// </summary>
public sealed class LoadingView
{
    private LoadingView(GameObject root, Slider bar, LoadingTextHandler texts)
    {
        Root = root;
        Bar = bar;
        Texts = texts;
    }

    public GameObject Root { get; }

    /// <summary>1 at the start of the loading, 0 at its end.</summary>
    public Slider Bar { get; }

    public LoadingTextHandler Texts { get; }

    public static LoadingView Build(GameObject root, Func<string, string> translate)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortOrder = PanelLayers.Loading;

        // Opaque and over the whole screen: the game behind is not drawn while the splash shows.
        UiBuilder.Image(root, "Sky", UiSprites.SplashSky, preserveAspect: false).Opaque = true;

        var derrick = UiBuilder.Image(root, "Derrick", UiSprites.Derrick);
        derrick.RaycastTarget = false;
        derrick.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(680f, 850f));

        Title(root, "CRUDE", new Vector2(0f, -230f), 190f, Palette.Gold);
        Title(root, "TOWER", new Vector2(0f, -430f), 170f, Color.White);
        var tagline = Title(root, translate("Loading/tagline"), new Vector2(0f, -630f), Fonts.Large, Color.White);
        tagline.OutlineWidth = 3f;

        var frame = GameWidgets.Card(root, "BarFrame", BevelStyle.Wood, lip: 8f, cornerRadius: 40f);
        frame.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(840f, 96f));
        var done = UiBuilder.Panel(frame.GameObject, "Done", Palette.Gold, 28f);
        done.RaycastTarget = false;
        done.RectTransform.Stretch(16f);
        done.RectTransform.OffsetMin += new Vector2(0f, 6f);
        // The slider's fill is the part still to load: it covers the gold from the right.
        var bar = UiBuilder.Slider(done.GameObject, "LoadingBar", Color.Clear, Palette.Track, 28f);
        bar.RectTransform.Stretch();
        bar.Direction = SliderDirection.RightToLeft;
        bar.Value = 1f;

        var texts = root.AddComponent<LoadingTextHandler>();
        var loading = Title(root, translate("Loading/loading"), new Vector2(0f, 0f), Fonts.Large, Color.White);
        loading.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(700f, 76f));
        var dots = loading.GameObject.AddComponent<UITweenInOut>();
        dots.tweenScaleUp = 1.06f;
        dots.tweenTimeUp = 0.5f;
        dots.tweenTimeDown = 0.5f;
        texts.defaultLoadingObject = loading.GameObject;
        return new LoadingView(root, bar, texts);
    }

    private static Text Title(GameObject root, string text, Vector2 position, float size, Color color)
    {
        var label = UiBuilder.Label(root, "Title" + text, text, size, color);
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = size / 20f;
        label.ShadowColor = Palette.SplashShadow;
        label.ShadowOffset = new Vector2(0f, -size / 12f);
        label.Wrap = false;
        label.AutoSize = true;
        label.RectTransform.Place(new Vector2(0.5f, 1f), position, new Vector2(1000f, size * 1.15f));
        return label;
    }
}
