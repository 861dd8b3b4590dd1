using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>
/// The state every row of an upgrade list holds: its level, price, price divisor, place in the
/// unlock chain and the row view it drives. The list sets it up with the row's own
/// OnInitialise, then OnInitialiseStaticData.
/// </summary>
public abstract class UpgradeRowHandler<TRow> : Component
    where TRow : UpgradeRowHandler<TRow>
{
    public const string LockedText = UpgradeRowParts.LockedText;

    private List<TRow> _predecessors = new();

    public GameManager gameManager { get; private set; } = null!;

    public int level { get; protected set; }

    public bool isLastElement { get; protected set; }

    public int divideby { get; protected set; } = 1;

    public BigInteger currentPrice { get; protected set; }

    /// <summary>Level 3 or more: the rows chained after this one may unlock.</summary>
    public bool UpgradeComplete { get; protected set; }

    public abstract bool ReachedMaxLevel { get; }

    /// <summary>Every row of the predecessor group is complete (always, for a row without one).</summary>
    public bool Unlocked => _predecessors.All(p => p.UpgradeComplete);

    public UpgradeRowView View => GetComponent<UpgradeRowView>()!;

    /// <summary>
    /// Buys the row's next level when the balance allows it. The purchase is one unit in the store:
    /// flushes that its writes ask for wait until it is done, so no commit holds the debit without
    /// the item or the item without the debit.
    /// </summary>
    public void OnClickPriceButton()
    {
        using (SavedPlayerData.Of(Host).HoldFlushes())
            BuyNextLevel();
    }

    /// <summary>The purchase itself, row by row.</summary>
    protected abstract void BuyNextLevel();

    /// <summary>Price, benefit, lock state and badge recomputed.</summary>
    public abstract void UpdateData();

    /// <summary>The lock state: which of the row's buttons and texts show.</summary>
    public abstract void UpdateButton();

    public abstract void UpdateTranslation();

    /// <summary>Greys the buy button while the price is above the balance.</summary>
    internal abstract void RefreshAffordable();

    /// <summary>Keeps the manager and has both buy buttons buy the next level.</summary>
    protected void Attach(GameManager manager)
    {
        gameManager = manager;
        UpgradeRowParts.WireBuy(View, OnClickPriceButton);
    }

    /// <summary>Keeps a copy of the group that must be complete before this row unlocks.</summary>
    protected void FollowGroup(List<TRow> predecessors) => _predecessors = new List<TRow>(predecessors);

    protected string LevelText => UpgradeRowParts.LevelText(gameManager, level);

    protected string Short(BigInteger amount) => UpgradeRowParts.Short(gameManager, amount);

    protected static string Number(int value) => UpgradeRowParts.Number(value);
}
