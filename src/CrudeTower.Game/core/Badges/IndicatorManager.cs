using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Badges;

/// <summary>
/// The registry that decides which upgrade badges may show. Row badges register themselves on
/// their first refresh; from start-up on, a tab check runs at once and then every 0.5 seconds and
/// rebuilds the tab flags that the tab badges and the all-lists entry read.
/// </summary>
public sealed class IndicatorManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    private const float TabCheckSeconds = 0.5f;

    private Routine? _tabCheck;

    public GameManager? gameManager { get; private set; }

    /// <summary>The level windows per badge kind; set when the scene is built.</summary>
    public IndicatorData[] _indicatorDatas { get; set; } = Array.Empty<IndicatorData>();

    public List<Indicator> characterIndicators { get; } = new();

    public List<Indicator> territoryIndicators { get; } = new();

    public List<Indicator> operationIndicators { get; } = new();

    public bool canIndicateCharcterTab { get; private set; }

    public bool canIndicateTerritoryTab { get; private set; }

    public bool canIndicateOperationTab { get; private set; }

    public bool canShowAllUpgradeIndicator { get; private set; }

    /// <summary>Start-up, right after the save is loaded: empty registration lists, then the tab check starts.</summary>
    public void OnInitialise(GameManager manager)
    {
        Host.Claim(this);
        gameManager = manager;
        characterIndicators.Clear();
        territoryIndicators.Clear();
        operationIndicators.Clear();
        StopRoutine(_tabCheck);
        _tabCheck = StartRoutine(TabCheckEnumerator(), nameof(TabCheckEnumerator));
    }

    /// <summary>A row badge joins the list of its kind, once; other kinds are not registered.</summary>
    public void AddIndicator(Indicator indicator)
    {
        var list = indicator._indicatorType switch
        {
            IndicatorType.TERRITORY_UPGRADE => territoryIndicators,
            IndicatorType.CHARACTER_UPGRADE => characterIndicators,
            IndicatorType.OPERATION_UPGRADE => operationIndicators,
            _ => null,
        };
        if (list != null && !list.Contains(indicator))
            list.Add(indicator);
    }

    /// <summary>Whether a badge of <paramref name="type"/> showing a price of <paramref name="value"/> may show now.</summary>
    public bool CanShowIndicator(IndicatorType type, BigInteger value)
    {
        return type switch
        {
            IndicatorType.ALL_UPGRADE => CanShowIndiactorByLevel(type) && canShowAllUpgradeIndicator,
            IndicatorType.TERRITORY_UPGRADE or IndicatorType.CHARACTER_UPGRADE or IndicatorType.OPERATION_UPGRADE =>
                value <= Balance && CanShowIndiactorByLevel(type),
            IndicatorType.TERRITORY_TAB => canIndicateTerritoryTab,
            IndicatorType.CHARACTER_TAB => canIndicateCharcterTab,
            IndicatorType.OPERATION_TAB => canIndicateOperationTab,
            _ => false,
        };
    }

    /// <summary>Some window of that kind holds the saved player level.</summary>
    public bool CanShowIndiactorByLevel(IndicatorType type)
    {
        var level = SavedPlayerData.Level;
        foreach (var window in _indicatorDatas)
        {
            if (window.CanIndiacte(type, level))
                return true;
        }

        return false;
    }

    /// <summary>One pass of the tab check: the four flags rebuilt from the registered row badges.</summary>
    internal void CheckTabs()
    {
        // Rows rebuilt after a prestige leave their old badges behind.
        characterIndicators.RemoveAll(i => i.IsDestroyed);
        territoryIndicators.RemoveAll(i => i.IsDestroyed);
        operationIndicators.RemoveAll(i => i.IsDestroyed);
        canIndicateCharcterTab = false;
        canIndicateTerritoryTab = false;
        canIndicateOperationTab = false;
        canShowAllUpgradeIndicator = false;
        if (AnyCanIndicate(characterIndicators))
            canIndicateCharcterTab = canShowAllUpgradeIndicator = true;
        if (AnyCanIndicate(territoryIndicators))
            canIndicateTerritoryTab = canShowAllUpgradeIndicator = true;
        if (AnyCanIndicate(operationIndicators))
            canIndicateOperationTab = canShowAllUpgradeIndicator = true;
    }

    // The host's registry is the first manager created (Badges find it through Host.Instance). When
    // the main scene is reloaded (a cloud restore) the old one is destroyed with it, and the new
    // scene's manager takes over.
    protected override void Awake() => Host.Claim(this);

    // A row's badge object is switched on only while the row can be bought, so it counts even while the panel itself is closed.
    private static bool AnyCanIndicate(List<Indicator> indicators) =>
        indicators.Any(i => i.GameObject.ActiveSelf && i.CanIndicate());

    private IEnumerator TabCheckEnumerator()
    {
        var wait = new WaitForSeconds(TabCheckSeconds);
        while (true)
        {
            CheckTabs();
            yield return wait;
        }
    }

    private BigInteger Balance => gameManager?.currencyHandler.currency ?? BigInteger.Zero;
}
