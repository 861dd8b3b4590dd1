using System.Numerics;

namespace CrudeTower.Engine.Input;

/// <summary>Answers "is this screen point over the interface?" for the world's tap test.</summary>
public interface IInterfaceHitTest
{
    bool IsOverInterface(Vector2 screenPoint);
}
