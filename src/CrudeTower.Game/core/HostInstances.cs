using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Game.Core;

/// <summary>
/// The one live component of a type per host, for what other code finds without holding a
/// reference: the first one to claim it holds it, and once it is destroyed (its scene unloaded or
/// reloaded) the next one to claim takes over. Each host keeps its own, so two games never meet.
/// </summary>
public static class HostInstances
{
    /// <summary>The live claimed component of type <typeparamref name="T"/>, or null.</summary>
    public static T? Instance<T>(this GameHost host) where T : Component =>
        host.Services.TryGet<Holder<T>>()?.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>Makes <paramref name="component"/> the instance unless another live one already is.</summary>
    public static void Claim<T>(this GameHost host, T component) where T : Component
    {
        if (host.Instance<T>() == null)
            host.Services.Add(new Holder<T>{ Value = component });
    }

    /// <summary>Gives the place up when <paramref name="component"/> holds it.</summary>
    public static void Release<T>(this GameHost host, T component) where T : Component
    {
        if (host.Services.TryGet<Holder<T>>() is { } holder && ReferenceEquals(holder.Value, component))
            holder.Value = null;
    }

    private sealed class Holder<T>
        where T : Component
    {
        public T? Value { get; set; }
    }
}
