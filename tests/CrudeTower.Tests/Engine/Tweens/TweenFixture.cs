/*
 * Gives tween tests an empty scene to create objects in and a short way to step frames. The Host
 * initialiser runs before the constructor body, which relies on it to register and load the scene.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Tweens;

namespace CrudeTower.Tests.Engine.Tweens;

/// <summary>A headless host with one loaded scene; frames are 1/60 s.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        Host.Scenes.Register("T", _ => { });
        Scene = Host.Scenes.LoadNow("T");
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene { get; }

    public TweenManager Tweens => Host.Tweens;

    public GameObject Object(string name = "o") => Scene.CreateObject(name);

    public void Frames(int count) => Host.Frames(count);
}
