namespace CrudeTower.Game.Missions.Raids;

/// <summary>
/// The five face-down cards of a raid: pay 35 % (or 5 wild cards), nothing happens, receive
/// 25 %, pay 20 % (or 3), pay 10 % (or 2), each a share of the balance when the card is shown.
/// The video halves a penalty or doubles the win.
/// </summary>
public static class RaidCard
{
    public const int Count = 5;

    /// <summary>The card whose outcome is nothing.</summary>
    public const int Nothing = 2;

    /// <summary>The card that wins.</summary>
    public const int Win = 3;

    public const int WinPercent = 25;

    /// <summary>Whether card <paramref name="card"/> (1 to 5) asks for a payment.</summary>
    public static bool IsPenalty(int card) => card is 1 or 4 or 5;

    /// <summary>The share of the balance a penalty card asks for.</summary>
    public static int PenaltyPercent(int card) => card switch { 1 => 35, 4 => 20, 5 => 10, _ => 0 };

    /// <summary>The wild cards that pay a penalty card instead.</summary>
    public static int WildCards(int card) => card switch { 1 => 5, 4 => 3, 5 => 2, _ => 0 };
}
