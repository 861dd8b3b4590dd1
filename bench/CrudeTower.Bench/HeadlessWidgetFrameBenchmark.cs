/*
 * Times a frame of a synthetic interface, with no game code in it. Setup registers Build as a
 * scene, loads it and steps a few frames; each Run then advances the same host by one more frame,
 * so the tweens carry on from run to run.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;

namespace CrudeTower.Bench;

/// <summary>One headless frame of an interface with 200 widgets, each a panel and a label, all tweening.</summary>
public sealed class HeadlessWidgetFrameBenchmark : IBenchmark
{
    private const int Widgets = 200;
    private HeadlessHost? _host;

    public string Name => "frame.headless-200-animated-widgets";

    public string Description => "headless frame: 200 widgets with looping scale and fade tweens (budget 16.7 ms)";

    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Scenes.Register("Bench", Build);
        _host.Scenes.LoadNow("Bench");
        // These frames keep the first ones after loading out of the runs.
        _host.Frames(10);
    }

    public void Run() => _host!.Frame();

    private static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas", 0).GameObject;
        var panel = UiBuilder.Panel(canvas, "Panel", new Color(255, 248, 232), 48f);
        panel.RectTransform.Stretch(40f);
        for (var i = 0; i < Widgets; i++)
        {
            var cell = UiBuilder.Panel(panel.GameObject, "Cell" + i, new Color(255, 214, 120), 12f);
            // Ten cells to a row: i = 23 is column 3, row 2, placed at (320, -200).
            cell.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20 + i % 10 * 100, -20 - i / 10 * 90), new Vector2(90, 80));
            var label = UiBuilder.Label(cell.GameObject, "Text", i.ToString(CultureInfo.InvariantCulture), 36f, Color.Black);
            // The remainders spread the tween times, 0.5 to 1.1 here and 0.4 to 0.8 for the fade,
            // so the widgets do not all move in step.
            cell.Transform.TweenScale(1.2f, 0.5f + i % 7 * 0.1f).SetLoops(-1);
            label.TweenFade(0.3f, 0.4f + i % 5 * 0.1f).SetLoops(-1);
        }
    }
}
