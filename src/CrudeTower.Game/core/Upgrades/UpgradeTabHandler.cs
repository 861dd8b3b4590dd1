using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>
/// What the three tabs of the upgrade panel share: the rows, chained in groups and built from a
/// design table, the all-at-maximum check, scrolling and the passes over every row. The panel
/// builds each tab with its OnInitialise at start-up and again after a prestige.
/// </summary>
public abstract class UpgradeTabHandler<TRow> : Component
    where TRow : UpgradeRowHandler<TRow>, new()
{
    private bool _wired;

    public GameManager gameManager { get; protected set; } = null!;

    public List<TRow> itemHandlers { get; } = new();

    public UpgradeTabView View => GetComponent<UpgradeTabView>()!;

    public void UpdateItemsButton() => itemHandlers.ForEach(row => row.UpdateButton());

    /// <summary>Every row recomputed (the perk store calls it after one of this tab's perks changed).</summary>
    public void UpdateData() => itemHandlers.ForEach(row => row.UpdateData());

    public void UpdateTranslation() => itemHandlers.ForEach(row => row.UpdateTranslation());

    public void ResetScroller() => View.Content.AnchoredPosition = System.Numerics.Vector2.Zero;

    /// <summary>
    /// Every row from the second on is at its maximum. Read afresh from the whole list each time:
    /// an answer kept from an earlier moment (a half-built list, a level since bought) would hide
    /// the last row's badge and the tab marker while a row still has something to buy.
    /// </summary>
    public bool IsAllMaxLevel() => itemHandlers.Count >= 2 && itemHandlers.Skip(1).All(r => r.ReachedMaxLevel);

    /// <summary>Greys the buy buttons whose price is above the balance.</summary>
    internal void RefreshAffordable() => itemHandlers.ForEach(row => row.RefreshAffordable());

    protected ThreeTabHandler ThreeTab => gameManager.gameUIHandler.threeTabHandler;

    /// <summary>
    /// One row per table entry, in table order: each is created from the tab's row template, added
    /// to the list, handed to <paramref name="fill"/> with its entry, index, predecessor group and
    /// whether it is the last, then shown and counted into the unlock chain. A row joins the list
    /// before it is filled so that the last row, which asks whether every row is at its maximum,
    /// is asked about the whole list, itself included.
    /// </summary>
    protected void BuildRows<TData>(IReadOnlyList<TData> table, int groupSize, Action<TRow, TData, int, List<TRow>, bool> fill)
    {
        var view = View;
        var chain = new UnlockChain<TRow>(groupSize);
        for (var i = 0; i < table.Count; i++)
        {
            var row = view.RowTemplate.Instantiate(view.Content.GameObject).AddComponent<TRow>();
            itemHandlers.Add(row);
            fill(row, table[i], i, chain.CurrentGroup, i == table.Count - 1);
            row.GameObject.SetActive(true);
            chain.Add(row);
        }
    }

    /// <summary>Before a rebuild: every row destroyed and the list emptied.</summary>
    protected void DestroyRows()
    {
        foreach (var row in itemHandlers)
            row.GameObject.Destroy();
        itemHandlers.Clear();
    }

    /// <summary>
    /// Selects row <paramref name="itemIndex"/> and scrolls it to one row pitch times the index less
    /// <paramref name="lead"/>; false (nothing done) when the index is outside the list.
    /// </summary>
    protected bool SelectRow(int itemIndex, float lead)
    {
        if (itemIndex < 0 || itemIndex >= itemHandlers.Count)
            return false;
        ThreeTab.ShowSelectItemIndicator(itemHandlers[itemIndex].Transform);
        var content = View.Content;
        content.AnchoredPosition = content.AnchoredPosition with { Y = itemIndex * UpgradeRowTemplate.RowPitch - lead };
        return true;
    }

    /// <summary>Hooks the tab's own buttons; the first build calls it, rebuilds do not.</summary>
    protected abstract void Wire();

    protected void WireOnce()
    {
        if (_wired)
            return;
        _wired = true;
        Wire();
    }
}
