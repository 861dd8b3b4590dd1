/*
 * Gives the UI tests a window without a screen: a capturing renderer, a headless host, one scene
 * and a canvas under which tests build their nodes. Pointer helpers convert reference points to
 * window pixels, and the press, move and release helpers go through Send, which runs one frame per
 * event.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;

namespace CrudeTower.Tests.Engine.UI;

/// <summary>A headless host with one loaded scene and one canvas; pointer helpers take reference points (y up).</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        // The order matters: the host takes the renderer, the scene must be registered before it
        // is loaded, and the canvas is created in the loaded scene.
        Renderer = new CapturingRenderer(width, height);
        Host = new HeadlessHost(renderer: Renderer);
        Host.Scenes.Register("T", _ => { });
        Scene = Host.Scenes.LoadNow("T");
        Canvas = UiBuilder.Canvas(Scene, "Canvas", 0);
    }

    public HeadlessHost Host { get; }

    public CapturingRenderer Renderer { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public GameObject Root => Canvas.GameObject;

    public Vector2 Screen(Vector2 reference) => Host.Screen.ReferenceToScreen(reference);

    public bool IsOver(Vector2 reference) => Host.Ui.IsOverInterface(Screen(reference));

    public void Tap(Vector2 reference) => Host.Tap(Screen(reference));

    public void Press(Vector2 reference) => Send(reference, TouchPhase.Began);

    public void MoveTo(Vector2 reference) => Send(reference, TouchPhase.Moved);

    public void Release(Vector2 reference) => Send(reference, TouchPhase.Ended);

    /// <summary>Press, move in equal steps (one frame each), release at the end point.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        // Takes steps + 2 frames in all. The last move already lands on the end point, so the
        // release adds no movement; fewer steps over the same distance make a faster drag.
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    public void Frame(InputSnapshot? input = null) => Host.Frame(1f / 60f, input);

    private void Send(Vector2 reference, TouchPhase phase) => Frame(HeadlessHost.Touches(new Touch(0, Screen(reference), phase)));
}
