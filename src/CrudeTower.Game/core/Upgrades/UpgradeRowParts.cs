using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>The pieces the rows of the three upgrade lists share: button wiring, lock display, paying and the row texts.</summary>
public static class UpgradeRowParts
{
    public const string LockedText = "??????????";

    /// <summary>Both buy buttons of the row run <paramref name="buy"/>.</summary>
    public static void WireBuy(UpgradeRowView view, Action buy)
    {
        view.PriceButton.OnClick += buy;
        view.FullPriceButton.OnClick += buy;
    }

    /// <summary>Hides the lock marks and every button; shows the level and benefit texts.</summary>
    public static void HideButtons(UpgradeRowView view)
    {
        view.LockIcon.SetActive(false);
        view.LockIcon2.SetActive(false);
        view.PriceButton.GameObject.SetActive(false);
        view.LockedButton.GameObject.SetActive(false);
        view.MaxButton.GameObject.SetActive(false);
        view.FullPriceButton.GameObject.SetActive(false);
        view.ShowLevelText(true);
        view.BenefitText.GameObject.SetActive(true);
    }

    /// <summary>Shows the lock marks and the locked button; hides the level and benefit texts.</summary>
    public static void ShowLocked(UpgradeRowView view)
    {
        view.LockIcon.SetActive(true);
        view.LockIcon2.SetActive(true);
        view.LockedButton.GameObject.SetActive(true);
        view.ShowLevelText(false);
        view.BenefitText.GameObject.SetActive(false);
    }

    /// <summary>True when the balance covers <paramref name="price"/>; otherwise the store notice slides in.</summary>
    public static bool CanAfford(GameManager gameManager, BigInteger price)
    {
        if (price <= gameManager.currencyHandler.currency)
            return true;
        gameManager.gameUIHandler.storeNotification.OnEnterAnimation();
        return false;
    }

    /// <summary>Takes <paramref name="price"/> from the balance and books it as an expense.</summary>
    public static void Charge(GameManager gameManager, BigInteger price)
    {
        var ledger = gameManager.currencyHandler;
        ledger.UpdateCurrency(price, false, false, false);
        ledger.UpdateExpenseCurrency(price);
    }

    public static string LevelText(GameManager gameManager, int level) => gameManager.Translate("ThreeTab/level") + " " + Number(level);

    public static string Short(GameManager gameManager, BigInteger amount) => gameManager.currencyConverter.MegaShortForm(MoneyText.Digits(amount));

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
