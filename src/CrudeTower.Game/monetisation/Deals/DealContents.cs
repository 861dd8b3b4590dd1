/*
 * Maps a deal number to its two parts, pairing what each part grants with the lines that announce
 * it. Building a part grants nothing: its lambda is only stored, and runs when a caller invokes
 * Grant with a DealGrants. Grants and lines are written separately, so a changed amount or
 * multiplier has to be changed in both.
 */
namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The parts of the ten deals (numbers from 1), and of the versions of deals 1 and 2 for owners of
/// the permanent auto-clicker, whose parts carry no auto-click.
/// </summary>
public static class DealContents
{
    public static (DealPart Part1, DealPart Part2) For(int deal, bool autoClickerOwners)
    {
        // Must come before the switch, whose first arm would give deals 1 and 2 their auto-click
        // grants. For other deals the flag changes nothing.
        if (autoClickerOwners && deal is 1 or 2)
            return (Part(g => g.Credit(DealAmount.Pack2), ("Store/extraBlast", DealAmount.Pack2)),
                Part(g => g.Credit(DealAmount.Pack3), ("Store/crazyBlast", DealAmount.Pack3)));
        // Deals that share an arm change together: 4 and 7 both double the balance 5 times. The
        // last arm serves 9 and 10, and also takes any number outside 1 to 10 instead of throwing.
        return deal switch
        {
            1 or 2 => (Part(g => { g.Credit(DealAmount.Pack2); g.AutoClickMinute(); }, ("Store/extraBlast", DealAmount.Pack2), ("Store/autoClickerSecond", DealAmount.None)),
                Part(g => { g.Credit(DealAmount.Pack3); g.AutoClickerForever(); }, ("Store/crazyBlast", DealAmount.Pack3), ("Store/autoClickerForever", DealAmount.None))),
            3 or 5 => (Part(g => { g.DoubleBalance(1); g.DoublePerSecond(1); g.IncreasePassiveIncome(1); },
                    ("Store/doubleBalance", DealAmount.None), ("Store/doubleMoneySecond", DealAmount.None), ("Store/doublePassiveIncome", DealAmount.None)),
                Part(g => g.Credit(DealAmount.Pack4), ("Store/superInsaneBlast", DealAmount.Pack4))),
            4 or 7 => (Part(g => { g.DoubleBalance(5); g.DoublePerSecond(5); }, ("Store/5xDoubleBalance", DealAmount.None), ("Store/5xDoubleMPS", DealAmount.None)),
                Part(g => { g.Credit(DealAmount.Pack3); g.Credit(DealAmount.Pack4); }, ("Store/crazyBlast", DealAmount.Pack3), ("Store/superInsaneBlast", DealAmount.Pack4))),
            6 or 8 => (Part(g => g.IncreasePassiveIncome(5), ("Store/5xdoublePassiveIncome", DealAmount.None)),
                Part(g => g.Credit(DealAmount.TwicePack3), ("Store/2xcrazyBlast", DealAmount.TwicePack3))),
            _ => (Part(g => g.DoubleBalance(1), ("Store/doubleBalance", DealAmount.None)),
                Part(g => { g.DoubleBalance(10); g.DoublePerSecond(10); }, ("Store/10xDoubleBalance", DealAmount.None), ("Store/10xDoubleMPS", DealAmount.None))),
        };
    }

    private static DealPart Part(Action<DealGrants> grant, params (string, DealAmount)[] lines) => new(grant, lines);
}
