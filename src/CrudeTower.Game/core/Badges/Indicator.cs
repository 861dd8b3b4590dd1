using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Tutorial;

namespace CrudeTower.Game.Core.Badges;

/// <summary>
/// One upgrade badge: a marker shown when the player can act on what it sits on. A row badge is
/// handed its row's level and next price by <see cref="Init"/> whenever the row refreshes; tab and
/// entry badges are never given any and read the manager's tab flags instead. While its object is
/// active it refreshes on every balance text change and player level change.
/// </summary>
public sealed class Indicator : Component
{
    private TutorialHandler? _tutorialHandler;
    private CurrencyHandler? _ledger;

    public IndicatorType _indicatorType { get; set; }

    /// <summary>Window for the row level, both ends included; tab and entry badges keep 0 inside it.</summary>
    public int _minIndicationBound { get; set; }

    public int _maxIndicationBound { get; set; } = int.MaxValue;

    /// <summary>The marker shown or hidden.</summary>
    public GameObject? _indicatorGO { get; set; }

    /// <summary>Price of the row's next purchase; 0 for tab and entry badges.</summary>
    public BigInteger _currentValue { get; private set; }

    /// <summary>The row's level; 0 for tab and entry badges.</summary>
    public int _currentBound { get; private set; }

    /// <summary>The marker is showing.</summary>
    public bool IsShowing => _indicatorGO is { ActiveSelf: true };

    /// <summary>Called by a row whenever it refreshes its price or level: keeps both, refreshes and registers with the manager.</summary>
    public void Init(int currentBound, BigInteger value)
    {
        _currentBound = currentBound;
        _currentValue = value;
        Refresh();
        Host.Instance<IndicatorManager>()?.AddIndicator(this);
    }

    /// <summary>While the badge's object is active in the scene, shows the marker exactly when <see cref="CanIndicate"/> holds.</summary>
    public void Refresh()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        _indicatorGO?.SetActive(CanIndicate());
    }

    /// <summary>The manager allows it, the row level is inside the badge's own window and the first-time tutorial is finished.</summary>
    public bool CanIndicate() =>
        Host.Instance<IndicatorManager>() is { } manager
        && manager.CanShowIndicator(_indicatorType, _currentValue)
        && IsInBound()
        && TutorialCompleted;

    public bool IsInBound() => _currentBound >= _minIndicationBound && _currentBound <= _maxIndicationBound;

    protected override void OnEnable()
    {
        _ledger = Host.Instance<CurrencyHandler>();
        if (_ledger != null)
            _ledger.OnCurrencyChange += Refresh;
        SavedPlayerData.Of(Host).OnPlayerLevelChange += Refresh;
        // A badge that comes into view shows what holds now, not what held when it was last seen.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_ledger != null)
            _ledger.OnCurrencyChange -= Refresh;
        _ledger = null;
        SavedPlayerData.Of(Host).OnPlayerLevelChange -= Refresh;
    }

    private bool TutorialCompleted
    {
        get
        {
            _tutorialHandler ??= Host.Instance<IndicatorManager>()?.gameManager?.tutorialHandler;
            return _tutorialHandler?.TutorialCompleted ?? false;
        }
    }
}
