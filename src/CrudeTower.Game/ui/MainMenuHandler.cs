using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>
/// The main screen. For now only its money, income and level texts: they are kept here (the
/// readers return them as shown) and drawn by a minimal <see cref="Display"/>. The hub, the boosts
/// and the return routine come with the main screen itself.
/// </summary>
public sealed class MainMenuHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Prefix of the money texts.</summary>
    public string currencySymbol { get; private set; } = "$";

    /// <summary>The last level text received.</summary>
    public string levelString { get; private set; } = "";

    public bool isInitialise { get; private set; }

    /// <summary>Double income is running: a tap earns twice.</summary>
    public bool DoubleMoneyActive { get; set; }

    public IMainScreenDisplay? Display { get; set; }

    public string LevelText { get; private set; } = "";

    public string BalanceText { get; private set; } = "";

    public string BalanceInfoText { get; private set; } = "";

    public string MoneyPerSecondText { get; private set; } = "";

    public string MoneyPerClickText { get; private set; } = "";

    public string FpsText { get; private set; } = "";

    public float LevelSliderValue { get; private set; }

    /// <summary>By the panel registry. The money texts take the saved currency symbol from here on.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        currencySymbol = manager.CurrencySymbol;
        isInitialise = true;
    }

    /// <summary>The one routine through which every panel returns to the main screen.</summary>
    public void OnEnterAnimation() => NotYetBuilt.Call(this);

    /// <summary>Leaving the main screen for a panel; the argument is not used.</summary>
    public void OnExitAnimation(bool disable = false) => NotYetBuilt.Call(this);

    /// <summary>Shown only once the manager is set: the translated "MainMenu/level", a blank and <paramref name="s"/>.</summary>
    public void UpdateLevelTextElement(string s)
    {
        if (gameManager == null)
            return;
        levelString = s;
        LevelText = gameManager.Translate("MainMenu/level") + " " + s;
        Display?.ShowLevel(LevelText);
    }

    /// <summary>Shows the symbol, a blank and <paramref name="s"/>, then raises <see cref="CurrencyHandler.OnCurrencyChange"/>.</summary>
    public void UpdateCurrencyTextElement(string s)
    {
        BalanceText = currencySymbol + " " + s;
        Display?.ShowBalance(BalanceText);
        CurrencyHandler.RaiseOnCurrencyChange();
    }

    public void UpdateMoneyPerSecondTextElement(string s)
    {
        MoneyPerSecondText = currencySymbol + " " + s;
        Display?.ShowMoneyPerSecond(MoneyPerSecondText);
    }

    public void UpdateMoneyPerClickTextElement(string s)
    {
        MoneyPerClickText = currencySymbol + " " + s;
        Display?.ShowMoneyPerClick(MoneyPerClickText);
    }

    /// <summary>The full balance with digit grouping, into both balance info texts.</summary>
    public void UpdateCurrencyInfoTextElement(string s)
    {
        BalanceInfoText = s;
        Display?.ShowBalanceInfo(s);
    }

    public void UpdateMoneyPerSecondInfoTextElement(string s)
    {
    }

    public void UpdateMoneyPerClickInfoTextElement(string s)
    {
    }

    public void UpdateLevelSliderElement(float v)
    {
        LevelSliderValue = v;
        Display?.ShowLevelBar(v);
    }

    public void UpdateFPSTextElement(string s)
    {
        FpsText = s;
        Display?.ShowFps(s);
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
