/*
 * Builds the loading canvas in the given scene and returns its label still empty;
 * EmptySceneHandler.Awake then fills in the text left by the restore.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Cloud.Reload;

/// <summary>The transit scene's loading panel: the splash's sky over the whole screen and one line of text.</summary>
internal static class EmptySceneLayout
{
    public static Text Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "LoadingPanel", PanelLayers.Loading);
        var root = canvas.GameObject;
        UiBuilder.Image(root, "Sky", UiSprites.SplashSky, preserveAspect: false).Opaque = true;
        var text = UiBuilder.Label(root, "LoadingPanelText", "", Fonts.Title, Color.White);
        text.OutlineColor = Palette.Outline;
        text.OutlineWidth = 4f;
        // The text is set only after Build returns, so its length is unknown here; it has to fit
        // the 960 by 300 box centred on the screen.
        text.AutoSize = true;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 300f));
        return text;
    }
}
