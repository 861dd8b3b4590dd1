using CrudeTower.Platform.Ads;

namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>One full-screen placement of the live adapter: its unit, the ad it holds and whether a load is under way.</summary>
public sealed class AdSlot
{
    public AdSlot(AdFormat format, string unitId, string requestName, string fill)
    {
        Format = format;
        UnitId = unitId;
        RequestName = requestName;
        Fill = fill;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    /// <summary>The request operation's name, for the test-mode log lines.</summary>
    public string RequestName { get; }

    /// <summary>" - bidding" or " - non bidding", for the log lines.</summary>
    public string Fill { get; }

    public IFullScreenAd? Ad { get; set; }

    public bool Loading { get; set; }

    /// <summary>Holds an ad that the network says can be shown.</summary>
    public bool Ready => Ad?.CanShowAd() == true;
}
