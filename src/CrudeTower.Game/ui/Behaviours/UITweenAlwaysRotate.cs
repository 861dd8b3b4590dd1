using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>A spinner: while shown it turns by <see cref="speed"/> degrees a second (negative: clockwise).</summary>
public sealed class UITweenAlwaysRotate : Component
{
    public float speed = -450f;

    public bool objectActive { get; private set; }

    /// <summary>Shows (true) or hides the spinner's object.</summary>
    public void ToggleSpinner(bool on)
    {
        objectActive = on;
        GameObject.SetActive(on);
    }

    protected override void Update() => Transform.LocalRotation += speed * Host.Clock.DeltaTime;
}
