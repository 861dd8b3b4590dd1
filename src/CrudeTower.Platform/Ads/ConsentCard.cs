/*
 * Asks the player one yes-or-no question on a card and hands the reply to whoever asked. The
 * widgets are built once, when the card is created; Ask then stores the callback and activates the
 * card, and either button ends in Answer, which clears the question, hides the card and runs the
 * callback. The card keeps no consent itself: the callback passed to Ask records the status and
 * saves it, so the same card can be asked again.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Platform.Cards;

namespace CrudeTower.Platform.Ads;

/// <summary>The consent form of the simulated network: a card over everything with "Agree" and "Not now".</summary>
public sealed class ConsentCard : Component
{
    private readonly PendingAnswer<bool> _pending = new();

    public bool IsAsking => _pending.IsAsking;

    public Button AgreeButton { get; private set; } = null!;

    public Button NotNowButton { get; private set; } = null!;

    internal static ConsentCard Create(GameObject parent) => CardFrame.Create<ConsentCard>(parent, "ConsentCard", SimulatedAdNetwork.ConsentLayer, card => card.Build());

    /// <summary>The player agreed.</summary>
    public void Agree() => Answer(true);

    /// <summary>The card closed without consent.</summary>
    public void NotNow() => Answer(false);

    internal void Ask(Action<bool> answer)
    {
        _pending.Ask(answer);
        GameObject.SetActive(true);
    }

    private void Answer(bool given)
    {
        // Taking the callback out first means one question gets one reply: a second press finds
        // nothing pending and returns.
        if (_pending.Take() is not { } answer)
            return;
        // Hidden before the callback runs, so a callback that asks again at once leaves the card
        // visible.
        GameObject.SetActive(false);
        answer(given);
    }

    private void Build()
    {
        var root = GameObject;
        var card = CardFrame.Card(root, 900f);
        var title = UiBuilder.Label(card.GameObject, "Title", "Your privacy", 64f, new Color(40, 40, 52));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 100f));
        var body = UiBuilder.Label(card.GameObject, "Body",
            "This game shows ads from a simulated ad network. May it use data from this device to choose them? " +
            "Without your consent no ads are shown in this session, and rewarded videos are not available.",
            40f, new Color(70, 70, 84));
        body.AutoSize = true;
        body.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(800f, 400f));
        AgreeButton = UiBuilder.Button(card.GameObject, "AgreeButton", "Agree", new Color(60, 170, 90), Agree, 36f, 52f);
        AgreeButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, 130f));
        NotNowButton = UiBuilder.Button(card.GameObject, "NotNowButton", "Not now", new Color(150, 150, 160), NotNow, 36f, 44f);
        NotNowButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(600f, 110f));
    }
}
