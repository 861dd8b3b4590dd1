/*
 * Draws the event card and its result, and carries out the choice once it is claimed.
 * OnEnterAnimation sets randomEventNumber and calls UpdateUI; a choice button, or a stored choice,
 * then leads to ShowEventResult, and the claim button passes the event and optionIndex to
 * ApplyEffects. The outcome lines shown come from the event table while the amounts applied come
 * from EventEffects, so a change to one needs the same change in the other.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Missions.Events;

public sealed partial class EventsHandler
{
    /// <summary>How far ahead a permanent boost expires.</summary>
    public const int PermanentYears = 100;

    /// <summary>Fills the card with the shown event: texts upper-cased, outcome lines with their phrases translated and coloured.</summary>
    public void UpdateUI()
    {
        var manager = gameManager!;
        var data = eventDatas[randomEventNumber];
        // Back to 1, so that a video watched for an earlier event does not double this one.
        rewardAmount = 1;
        option1WatchAd = false;
        option2WatchAd = false;
        View.VideoButton.GameObject.SetActive(false);
        Log.Info(Category, "event random number " + randomEventNumber);
        View.eventIcon1ImageElement.Sprite = data.eventIcon;
        View.eventIcon2ImageElement.Sprite = data.eventIcon;
        string Entry(string name) => manager.Translate("Events/" + name.Trim()).ToUpperInvariant();
        View.TitleText.Value = Entry(data.eventTitle);
        View.DescriptionText.Value = Entry(data.eventDescription);
        View.option1TitleText.Value = Entry(data.option1Title);
        View.option2TitleText.Value = Entry(data.option2Title);
        View.option1TitleText_New.Value = View.option1TitleText.Value;
        View.option2TitleText_New.Value = View.option2TitleText.Value;
        option1WatchAd = data.option1WatchAd;
        option2WatchAd = data.option2WatchAd;
        Outcome(View.OptionOutputs[0][0], data.option1Output1);
        Outcome(View.OptionOutputs[0][1], data.option1Output2);
        Outcome(View.OptionOutputs[1][0], data.option2Output1);
        Outcome(View.OptionOutputs[1][1], data.option2Output2);
        View.bestEntreprenuertextObject.SetActive(randomEventNumber == 11);
        View.EventPart1.SetActive(true);
        View.EventPart2.SetActive(false);
    }

    /// <summary>The result view of <paramref name="choice"/> (1 or 2), stored so that an event left open comes back to it.</summary>
    public void ShowEventResult(int choice)
    {
        optionIndex = choice;
        // Only the choice is recorded here; the effects wait for the claim, which writes −1 again.
        // OnEnterAnimation takes a stored value below 1 as no choice made.
        Save.SetInt(StoredKeys.EventSaveDataIndexChoice, choice);
        var lines = View.OptionOutputs[choice - 1];
        View.ResultTitleText.Value = choice == 1 ? View.option1TitleText.Value : View.option2TitleText.Value;
        for (var i = 0; i < lines.Length; i++)
        {
            // Copies what UpdateUI already translated and coloured, so UpdateUI must have run for
            // this event first.
            View.ResultOutputs[i].Value = lines[i].Value;
            View.ResultOutputs[i].Color = lines[i].Color;
        }

        View.VideoButton.GameObject.SetActive(choice == 1 ? option1WatchAd : option2WatchAd);
        // The entry name counts events from 1: event 0 with choice 2 reads
        // "Events/eventTitle1Choice2Result".
        View.ResultText.Value = gameManager!.Translate("Events/eventTitle" + (randomEventNumber + 1) + "Choice" + choice + "Result");
        View.EventPart1.SetActive(false);
        View.EventPart2.SetActive(true);
    }

    /// <summary>An outcome line: its fixed phrases translated, upper-cased, orange for a loss and green for a gain.</summary>
    private void Outcome(Text text, string line)
    {
        var manager = gameManager!;
        // The phrases are matched case-sensitively, so upper-casing has to come last.
        var s = line.Trim()
            .Replace("total earnings", manager.Translate("Events/totalEarnings"), StringComparison.Ordinal)
            .Replace("money/click for", manager.Translate("Events/mpcfor"), StringComparison.Ordinal)
            .Replace("money/sec for", manager.Translate("Events/mpsfor"), StringComparison.Ordinal)
            .Replace("seconds", manager.Translate("Events/seconds"), StringComparison.Ordinal)
            .Replace("x2 click", "x2 " + manager.Translate("Events/click"), StringComparison.Ordinal)
            .ToUpperInvariant();
        text.Value = s;
        var colour = Palette.White;
        if (s.Contains('-'))
            colour = colorOrange;
        // Tested after the minus sign, so green wins when a line holds both signs. "X2" is in
        // capitals because the line is already upper-cased; a line with none of these marks stays
        // white.
        if (s.Contains('+') || s.Contains("X2", StringComparison.Ordinal))
            colour = Palette.Green;
        text.Color = colour;
    }

    /// <summary>The choice's effects, in order, on the balance as it is at each one.</summary>
    private void ApplyEffects(int eventIndex, int choice)
    {
        var manager = gameManager!;
        var ledger = manager.currencyHandler;
        var now = Host.DeviceClock.Now;
        foreach (var effect in EventEffects.Of(eventIndex, choice))
        {
            // The video doubles the percentage, not the duration: 30 becomes 60 for choice 2 of
            // event 6.
            var percent = effect.ByVideo ? effect.Percent * rewardAmount : effect.Percent;
            // Only the tap and second boosts use this expiry; both count from the same moment,
            // read once before the loop.
            var expiry = new DateTimeData(effect.Permanent ? now.AddYears(PermanentYears) : now.AddSeconds(effect.Seconds));
            switch (effect.Kind)
            {
                case EventEffectKind.Balance:
                    // The amount is passed without its sign, and the flag tells gain from loss.
                    // With a balance of 1000 and −20 percent, the product is −200, so 200 is
                    // passed with false. Integer division drops fractions, so 20 percent of a
                    // balance of 4 gives 0.
                    ledger.UpdateCurrency(BigInteger.Abs(ledger.currency * percent / 100), percent > 0, false, false);
                    break;
                case EventEffectKind.Tap:
                    Save.PerClickPercentCurrency.Add(new CurrencyPercentData(percent, expiry));
                    ledger.UpdatePerClickPercentCurrency();
                    break;
                case EventEffectKind.Second:
                    Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(percent, expiry));
                    ledger.UpdatePerSecondPercentCurrency();
                    break;
                case EventEffectKind.X2Click:
                    var mainMenu = Ui.mainMenuHandler;
                    // Adds to the seconds already there instead of replacing them, so double-tap
                    // time accumulates.
                    mainMenu.X2ClickTotalSecond += effect.Seconds;
                    mainMenu.UpdateX2Timer = true;
                    break;
            }
        }
    }
}
