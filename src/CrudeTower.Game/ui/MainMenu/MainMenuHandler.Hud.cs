using System.Numerics;
using CrudeTower.Engine.Tweens;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.World.Pools;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The main screen's balance and HUD: the balance, income, level and bar texts, written here from
/// what the ledger announces (the ledger writes no text itself), the floating tap amount and the
/// frame-rate counter. The info bubbles that open from these texts are in <c>MainMenuHandler.InfoBubbles.cs</c>.
/// </summary>
public sealed partial class MainMenuHandler
{
    private AmountTexts? _balanceTexts;
    private AmountTexts? _perClickTexts;
    private AmountTexts? _perSecondTexts;
    private AmountText? _oneTapText;
    private CurrencyHandler? _ledger;
    private ObjectPoolerCanvas? _floatingTexts;
    private int _levelNumber = -1;
    private string _levelNumberText = "";

    public string LevelText { get; private set; } = "";

    public string BalanceText { get; private set; } = "";

    public string BalanceInfoText { get; private set; } = "";

    public string MoneyPerSecondText { get; private set; } = "";

    public string MoneyPerClickText { get; private set; } = "";

    public string MoneyPerSecondInfoText { get; private set; } = "";

    public string MoneyPerClickInfoText { get; private set; } = "";

    public string FpsText { get; private set; } = "";

    public float LevelSliderValue { get; private set; }

    /// <summary>
    /// At initialisation: from here on the texts follow the ledger's announcements; the balance and
    /// the income show at once, the level at the ledger's next step.
    /// </summary>
    private void ListenToLedger()
    {
        var ledger = _ledger = Host.Services.Get<CurrencyHandler>();
        _floatingTexts = Host.Services.Get<ObjectPoolerCanvas>();
        var converter = Host.Services.Get<CurrencyConverter>();
        _balanceTexts = new AmountTexts(converter);
        _perClickTexts = new AmountTexts(converter);
        _perSecondTexts = new AmountTexts(converter);
        _oneTapText = new AmountTexts(converter).Short;
        ledger.BalanceChanged += ShowBalance;
        ledger.PerClickChanged += ShowMoneyPerClick;
        ledger.PerSecondChanged += ShowMoneyPerSecond;
        ledger.LevelUpdated += ShowLevel;
        ledger.LevelBarUpdated += UpdateLevelSliderElement;
        ShowBalance(ledger.currency);
        ShowMoneyPerClick(ledger.perClickCurrency, ledger.perClickPercent);
        ShowMoneyPerSecond(ledger.perSecondCurrency, ledger.perSecondPercent);
    }

    /// <summary>The balance, short and in full.</summary>
    private void ShowBalance(BigInteger balance)
    {
        UpdateCurrencyTextElement(_balanceTexts!.Short.Of(balance));
        UpdateCurrencyInfoTextElement(_balanceTexts.Grouped.Of(balance));
    }

    /// <summary>Money per tap with its boost, short and in full, and the floating money text of one tap (doubled while double income runs).</summary>
    private void ShowMoneyPerClick(BigInteger perClick, float percent)
    {
        UpdateMoneyPerClickTextElement(_perClickTexts!.Short.Of(perClick, percent));
        UpdateMoneyPerClickInfoTextElement(_perClickTexts.Grouped.Of(perClick, percent));
        var oneTap = perClick + _ledger!.perClickPercentCurrency;
        if (DoubleMoneyActive)
            oneTap *= 2;
        _floatingTexts!.UpdateDollorMovenetText(_oneTapText!.Of(oneTap));
    }

    private void ShowMoneyPerSecond(BigInteger perSecond, float percent)
    {
        UpdateMoneyPerSecondTextElement(_perSecondTexts!.Short.Of(perSecond, percent));
        UpdateMoneyPerSecondInfoTextElement(_perSecondTexts.Grouped.Of(perSecond, percent));
    }

    /// <summary>The level number, its text made again only when the level changed (it is announced every second).</summary>
    private void ShowLevel(int level)
    {
        if (level != _levelNumber || _levelNumberText.Length == 0)
        {
            _levelNumberText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _levelNumber = level;
        }

        UpdateLevelTextElement(_levelNumberText);
    }

    /// <summary>Shown only once the manager is set: the translated "MainMenu/level", a blank and <paramref name="s"/>.</summary>
    public void UpdateLevelTextElement(string s)
    {
        if (gameManager == null)
            return;
        levelString = s;
        LevelText = Joined(LevelText, gameManager.Translate("MainMenu/level"), s);
        View.LevelText.Value = LevelText;
    }

    /// <summary>
    /// <paramref name="prefix"/>, a blank and <paramref name="s"/>; <paramref name="shown"/> itself when it
    /// reads so already, since the income step sets these texts every second, mostly unchanged.
    /// </summary>
    private static string Joined(string shown, string prefix, string s) =>
        shown.Length == prefix.Length + 1 + s.Length && shown.StartsWith(prefix, StringComparison.Ordinal)
        && shown[prefix.Length] == ' ' && shown.AsSpan(prefix.Length + 1).SequenceEqual(s)
            ? shown
            : prefix + " " + s;

    /// <summary>Shows the symbol, a blank and <paramref name="s"/>.</summary>
    public void UpdateCurrencyTextElement(string s)
    {
        BalanceText = Joined(BalanceText, currencySymbol, s);
        View.BalanceText.Value = BalanceText;
    }

    public void UpdateMoneyPerSecondTextElement(string s)
    {
        MoneyPerSecondText = Joined(MoneyPerSecondText, currencySymbol, s);
        View.MoneyPerSecondText.Value = MoneyPerSecondText;
    }

    public void UpdateMoneyPerClickTextElement(string s)
    {
        MoneyPerClickText = Joined(MoneyPerClickText, currencySymbol, s);
        View.MoneyPerClickText.Value = MoneyPerClickText;
    }

    /// <summary>The full balance with digit grouping, into the balance info texts.</summary>
    public void UpdateCurrencyInfoTextElement(string s)
    {
        BalanceInfoText = s;
        // By index: set every second, and an interface enumerator would be allocated each time.
        var texts = View.BalanceInfoTexts;
        for (var i = 0; i < texts.Count; i++)
            texts[i].Value = s;
    }

    /// <summary>The full money per second (digit grouping, with its boost), into the per-second info bubble.</summary>
    public void UpdateMoneyPerSecondInfoTextElement(string s)
    {
        MoneyPerSecondInfoText = s;
        View.MoneyPerSecondInfoText.Value = s;
    }

    /// <summary>The full money per tap (digit grouping, with its boost), into the per-tap info bubble.</summary>
    public void UpdateMoneyPerClickInfoTextElement(string s)
    {
        MoneyPerClickInfoText = s;
        View.MoneyPerClickInfoText.Value = s;
    }

    /// <summary>A rise glides the bar up in 0.1 s; anything else is set at once. Either way a running glide stops first.</summary>
    public void UpdateLevelSliderElement(float v)
    {
        var bar = View.LevelBar;
        Host.Tweens.Kill(bar);
        if (v > LevelSliderValue)
            bar.TweenValue(v, 0.1f).SetEase(Ease.Linear);
        else
            bar.Value = v;
        LevelSliderValue = v;
    }

    public void UpdateFPSTextElement(string s)
    {
        FpsText = s;
        View.FpsText.Value = s;
    }

    /// <summary>The prefix of the next money texts.</summary>
    public void UpdateCurrencySymbol(string symbol) => currencySymbol = symbol;

    public float GetLevelSliderValue() => LevelSliderValue;

    /// <summary>The balance text as shown, symbol included.</summary>
    public string GetBalanceValue() => BalanceText;

    /// <summary>The level text last received, without the translated word.</summary>
    public string GetLevelValue() => levelString;

    public string GetMpsValue() => MoneyPerSecondText;

    public string GetMpcValue() => MoneyPerClickText;
}
