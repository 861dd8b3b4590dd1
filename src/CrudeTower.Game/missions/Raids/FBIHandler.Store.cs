using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Missions.Raids;

public sealed partial class FBIHandler
{
    /// <summary>The store's offers of 5 and 20 wild cards.</summary>
    public const string Buy5WildCardOffer = "Buy5WildCard";

    public const string Buy20WildCardOffer = "Buy20WildCard";

    /// <summary>Where an offer is bought (the store's simulated purchase card); its result is reported once to the callback.</summary>
    internal Action<string, Action<bool>>? RequestPurchase { get; set; }

    /// <summary>The wild-card store: the saved count, and the offers.</summary>
    public void OnClickStoreButton()
    {
        ButtonSound();
        View.wildCardCount.Value = CountText();
        View.wildCardBoughtPanel.SetActive(false);
        View.fbiStore.SetActive(true);
    }

    public void OnCloseStoreButton()
    {
        ButtonSound();
        View.fbiStore.SetActive(false);
    }

    /// <summary>The 5-card offer's button: the purchase card, then <see cref="Buy5WildCard"/> with its outcome.</summary>
    public void OnClickBuy5WildCard() => Request(Buy5WildCardOffer, Buy5WildCard);

    public void OnClickBuy20WildCard() => Request(Buy20WildCardOffer, Buy20WildCard);

    /// <summary>The 5-card offer's outcome: on success only, the wild cards and the 7-day no-ads benefit.</summary>
    public void Buy5WildCard(bool didSucceed)
    {
        if (didSucceed)
            GrantWildCards(5);
    }

    public void Buy20WildCard(bool didSucceed)
    {
        if (didSucceed)
            GrantWildCards(20);
    }

    /// <summary>A card left to be drawn or settled is rewritten with the new count; the store shows it too.</summary>
    public void OnSucessfullPurchaseStore()
    {
        var card = cardPanelIndex;
        if (RaidCard.IsPenalty(card) && View.cardPanels[card - 1].ActiveSelf)
            WritePenalty(card);
        currentWildCard = SavedPlayerData.WildCard;
        UpdateWildCardButtons();
        View.wildCardCount.Value = CountText();
    }

    /// <summary>Asks for the offer; a result reported twice still grants once.</summary>
    private void Request(string offer, Action<bool> grant)
    {
        ButtonSound();
        var answered = false;
        RequestPurchase!(offer, ok =>
        {
            if (answered)
                return;
            answered = true;
            grant(ok);
        });
    }

    private void GrantWildCards(int count)
    {
        var manager = gameManager!;
        View.wildCardBoughtNumber.Value = manager.Translate("FBI/youBought") + " " + count;
        View.wildCardBoughtPanel.SetActive(true);
        manager.NoAdPurchasedTemp = true;
        SavedPlayerData.WildCard += count;
        OnSucessfullPurchaseStore();
        manager.MobileAdHandler.HideBannerAd();
    }

    private string CountText() => gameManager!.Translate("FBI/youown") + " " + SavedPlayerData.WildCard + " " + gameManager.Translate("FBI/wildCards");
}
