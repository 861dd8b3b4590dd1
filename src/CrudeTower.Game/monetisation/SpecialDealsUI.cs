using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The special-deal screen of the scene "SpecialDeal"; not built yet.</summary>
public sealed class SpecialDealsUI : Component
{
    /// <summary>The deal screen while it is up (the end of loading waits for it to close).</summary>
    public static SpecialDealsUI? instance { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start() => NotYetBuilt.Call(this);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
