/*
 * Handles buying the two parts of the deal on screen, from the button press to the saved record.
 * OnClickPart asks the store for an offer, and the store's answer reaches BuyPart, which grants
 * the contents, lists them on the confirmation and writes the purchase keys. The click keys make a
 * purchase count once, so they are checked before anything is granted. Amounts and texts both go
 * through partLevel, the tiers that Start must have set first, so the player reads the same tier
 * that is granted. Deals and parts count from 1 here, while partLevel and the view's arrays count
 * from 0.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Store;

namespace CrudeTower.Game.Monetisation.Deals;

public sealed partial class SpecialDealsUI
{
    /// <summary>The deal shown, from 1.</summary>
    private int DealNumber => currentDeal + 1;

    /// <summary>A part's buy button: its offer on the purchase card.</summary>
    public void OnClickPart(int part)
    {
        _manager.audioHandler.PlaySfx(UI.Audio.AudioClipType.ButtonSound);
        var deal = DealNumber;
        // The offer number stops at 10, but the contents do not: deal 12 is requested under the
        // offer of deal 10 and still grants the contents of deal 12.
        Host.Services.Get<StoreHandler>().RequestPurchase(StoreOffers.DealPart(Math.Min(deal, 10), part), ok => BuyPart(part, ok));
    }

    /// <summary>
    /// These fixed entry points name their deal and version themselves instead of reading the
    /// screen, but the amounts still come from the screen's partLevel.
    /// </summary>
    public void BuyDeal1Part1(bool didSucceed) => BuyPart(1, 1, false, didSucceed);
    public void BuyDeal1Part2(bool didSucceed) => BuyPart(1, 2, false, didSucceed);
    public void BuyDeal2Part1(bool didSucceed) => BuyPart(2, 1, false, didSucceed);
    public void BuyDeal2Part2(bool didSucceed) => BuyPart(2, 2, false, didSucceed);
    public void BuyDeal3Part1(bool didSucceed) => BuyPart(3, 1, false, didSucceed);
    public void BuyDeal3Part2(bool didSucceed) => BuyPart(3, 2, false, didSucceed);
    public void BuyDeal4Part1(bool didSucceed) => BuyPart(4, 1, false, didSucceed);
    public void BuyDeal4Part2(bool didSucceed) => BuyPart(4, 2, false, didSucceed);
    public void BuyDeal5Part1(bool didSucceed) => BuyPart(5, 1, false, didSucceed);
    public void BuyDeal5Part2(bool didSucceed) => BuyPart(5, 2, false, didSucceed);
    public void BuyDeal6Part1(bool didSucceed) => BuyPart(6, 1, false, didSucceed);
    public void BuyDeal6Part2(bool didSucceed) => BuyPart(6, 2, false, didSucceed);
    public void BuyDeal7Part1(bool didSucceed) => BuyPart(7, 1, false, didSucceed);
    public void BuyDeal7Part2(bool didSucceed) => BuyPart(7, 2, false, didSucceed);
    public void BuyDeal8Part1(bool didSucceed) => BuyPart(8, 1, false, didSucceed);
    public void BuyDeal8Part2(bool didSucceed) => BuyPart(8, 2, false, didSucceed);
    public void BuyDeal9Part1(bool didSucceed) => BuyPart(9, 1, false, didSucceed);
    public void BuyDeal9Part2(bool didSucceed) => BuyPart(9, 2, false, didSucceed);
    public void BuyDeal10Part1(bool didSucceed) => BuyPart(10, 1, false, didSucceed);
    public void BuyDeal10Part2(bool didSucceed) => BuyPart(10, 2, false, didSucceed);
    /// <summary>
    /// Owners' versions stop at deal 2, matching ChooseVersion, which allows them only for
    /// currentDeal 0 or 1.
    /// </summary>
    public void NACBuyDeal1Part1(bool didSucceed) => BuyPart(1, 1, true, didSucceed);
    public void NACBuyDeal1Part2(bool didSucceed) => BuyPart(1, 2, true, didSucceed);
    public void NACBuyDeal2Part1(bool didSucceed) => BuyPart(2, 1, true, didSucceed);
    public void NACBuyDeal2Part2(bool didSucceed) => BuyPart(2, 2, true, didSucceed);

    /// <summary>Hides the outputs, holds business events and raids off for 25 seconds, and gives the back button back.</summary>
    public void DisableAllOutputText()
    {
        foreach (var text in View.OutputTexts)
            text.GameObject.SetActive(false);
        _manager.AddAndUpdateThresholdTimeAfterStorePurchase();
        View.backButtonObject.SetActive(true);
    }

    /// <summary>
    /// Deal and version are read from the screen when the result arrives, not when the button was
    /// pressed.
    /// </summary>
    private void BuyPart(int part, bool didSucceed) => BuyPart(DealNumber, part, ShowsOwnersVersion, didSucceed);

    /// <summary>
    /// A part's result. With success, and only the first time for this part in this save: the
    /// permanent no-ads flag, the part's contents, the confirmation with one line per thing granted,
    /// and the part recorded as bought (with the tier and the loop it was bought in).
    /// </summary>
    private void BuyPart(int deal, int part, bool owners, bool didSucceed)
    {
        if (!didSucceed)
            return;
        // Each version has its own click key, so the once-only check is separate for the owners'
        // version and the ordinary one.
        var click = ClickKey(deal, part, owners);
        if (Save.GetInt(click) == 1)
        {
            // This path skips DisableAllOutputText, so the back button has to be brought back
            // here.
            View.backButtonObject.SetActive(true);
            return;
        }

        var level = partLevel[part - 1];
        _manager.NoAdPurchased = true;
        var contents = DealContents.For(deal, owners);
        var chosen = part == 1 ? contents.Part1 : contents.Part2;
        // The callback turns a pack into cash at this part's tier; the deal is passed counting
        // from 0, so deal 3 goes in as 2.
        chosen.Grant(new DealGrants(_manager, pack => Amount(pack, level), deal - 1));
        View.confirmationPanel.SetActive(true);
        // Must run before the loop below, because it hides every output text, including any the
        // loop would have shown.
        DisableAllOutputText();
        var lines = Lines(chosen, level);
        // Bounded by both lengths: the view has three output texts, so a fourth line would be left
        // out, and with two lines the third text stays hidden.
        for (var i = 0; i < lines.Count && i < View.OutputTexts.Length; i++)
        {
            View.OutputTexts[i].Value = lines[i];
            View.OutputTexts[i].GameObject.SetActive(true);
        }

        // Unlike the click key, this key is shared by both versions of the deal.
        var partKey = (part == 1 ? StoredKeys.DealPart1 : StoredKeys.DealPart2)[deal];
        Save.SetInt(partKey, 1);
        Save.SetInt(click, 1);
        // For a part not yet bought in the shown version, Start left partLevel equal to
        // balanceLevel, so this is the tier just granted. Start reads it back on the next opening
        // to keep the part's amounts unchanged.
        Save.SetInt(ClickLevelKey(deal, part, owners), balanceLevel);
        Save.SetInt((part == 1 ? StoredKeys.DealPart1LoopCount : StoredKeys.DealPart2LoopCount)[deal], Save.GetInt(StoredKeys.SpecialDealsRepeatCounter));
        _manager.MobileAdHandler.HideBannerAd();
        View.canvasGroup.Alpha = 0f;
        View.canvasGroup.Interactable = false;
    }

    /// <summary>
    /// None and any unlisted value give zero, whereas AmountText labels an unlisted value as pack
    /// 4, so a new DealAmount needs an arm in both.
    /// </summary>
    private BigInteger Amount(DealAmount pack, int level) => pack switch
    {
        DealAmount.Pack2 => _tiers.Amount(level, 2),
        DealAmount.Pack3 => _tiers.Amount(level, 3),
        DealAmount.Pack4 => _tiers.Amount(level, 4),
        DealAmount.TwicePack3 => 2 * _tiers.Amount(level, 3),
        _ => BigInteger.Zero,
    };

    /// <summary>
    /// Single packs use the store's own label for the tier. Twice pack 3 has no such label, so its
    /// number is computed and shortened.
    /// </summary>
    private string AmountText(DealAmount pack, int level) => pack switch
    {
        DealAmount.None => "",
        DealAmount.TwicePack3 => _manager.currencyConverter.MegaShortForm(Amount(pack, level).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        _ => currencySymbol + " " + _tiers.Label(level, pack switch { DealAmount.Pack2 => 2, DealAmount.Pack3 => 3, _ => 4 }),
    };

    /// <summary>
    /// Serves both the offer texts and the confirmation, so the two read alike. A line without an
    /// amount is only its translated name, with no brackets.
    /// </summary>
    private List<string> Lines(DealPart part, int level) =>
        part.Lines.Select(line => _manager.Translate(line.Key) + (line.Amount == DealAmount.None ? "" : " (" + AmountText(line.Amount, level) + ")")).ToList();

    /// <summary>Both parts' contents at their tiers.</summary>
    private void FillTexts()
    {
        // The currency symbol is baked into these strings, so Update calls this again once the
        // symbol is known.
        var contents = DealContents.For(DealNumber, ShowsOwnersVersion);
        View.PartTexts[0].Value = string.Join("\n", Lines(contents.Part1, partLevel[0]));
        View.PartTexts[1].Value = string.Join("\n", Lines(contents.Part2, partLevel[1]));
    }

    /// <summary>
    /// Depends on ShowsOwnersVersion, so Start calls ChooseVersion before using it.
    /// </summary>
    private StoredKey ClickKey(int part) => ClickKey(DealNumber, part, ShowsOwnersVersion);

    private StoredKey ClickLevelKey(int part) => ClickLevelKey(DealNumber, part, ShowsOwnersVersion);

    /// <summary>
    /// The key lists are indexed by the deal number from 1, and any part other than 1 is taken as
    /// part 2.
    /// </summary>
    private static StoredKey ClickKey(int deal, int part, bool owners) =>
        (owners ? part == 1 ? StoredKeys.NACBuyDealPart1Click : StoredKeys.NACBuyDealPart2Click
            : part == 1 ? StoredKeys.BuyDealPart1Click : StoredKeys.BuyDealPart2Click)[deal];

    /// <summary>
    /// Must choose by the same version and part as ClickKey, since Start reads this tier only when
    /// that click key is 1.
    /// </summary>
    private static StoredKey ClickLevelKey(int deal, int part, bool owners) =>
        (owners ? part == 1 ? StoredKeys.NACBuyDealPart1ClickLevel : StoredKeys.NACBuyDealPart2ClickLevel
            : part == 1 ? StoredKeys.BuyDealPart1ClickLevel : StoredKeys.BuyDealPart2ClickLevel)[deal];
}
