namespace CrudeTower.Engine.World;

/// <summary>A component on an object with a trigger collider that wants its contacts.
/// Called after the frame's updates: enter once, stay each frame after, exit once.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
