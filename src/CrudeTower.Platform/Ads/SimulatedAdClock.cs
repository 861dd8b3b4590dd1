using CrudeTower.Engine.Core;

namespace CrudeTower.Platform.Ads;

/// <summary>Moves the simulated network's pending answers on once per frame, in unscaled time.</summary>
internal sealed class SimulatedAdClock : Component
{
    public SimulatedAdNetwork? Network { get; set; }

    protected override void Update() => Network?.Tick(Host.Clock.UnscaledDeltaTime);
}
