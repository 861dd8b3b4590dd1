using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.UI;
using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.UI.Behaviours;

/// <summary>A headless host with one loaded scene holding a canvas, for the interface behaviours on their own.</summary>
internal sealed class BehaviourScene : IDisposable
{
    public BehaviourScene()
    {
        Host = new HeadlessHost();
        Host.Services.Add<IRandomSource>(new SeededRandomSource(7));
        Host.Scenes.Register("Behaviours", scene => Canvas = UiBuilder.Canvas(scene, "Canvas", 0).GameObject);
        Host.Scenes.LoadNow("Behaviours");
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; private set; } = null!;

    public GameObject Node(string name) => UiBuilder.Node(Canvas, name).GameObject;

    public void Run(double seconds) => Host.Run(seconds);

    public void Dispose() => Host.Shutdown();
}
