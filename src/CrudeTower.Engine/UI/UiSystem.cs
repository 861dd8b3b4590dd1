using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.UI;

/// <summary>Lays out, hit-tests, dispatches pointer input to and draws the interface canvases.</summary>
public sealed class UiSystem(GameHost host) : IInterfaceHitTest
{
    public GameHost Host { get; } = host;

    public bool IsOverInterface(Vector2 screenPoint) => false;

    internal void ProcessInput(InputState input)
    {
    }

    internal void Draw(IRenderer renderer)
    {
    }
}
