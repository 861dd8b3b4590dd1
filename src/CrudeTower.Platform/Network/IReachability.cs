namespace CrudeTower.Platform.Network;

/// <summary>Whether the network can be reached now; the ads and the no-connection notice ask it.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}
