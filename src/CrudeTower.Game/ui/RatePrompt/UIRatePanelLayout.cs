/*
 * Builds the rate prompt's widgets under the panel's own object and wires each button to a
 * UIRatePanel click handler. Build makes four sibling parts through Part, the two notes by way of
 * Thanks, and returns their roots in a view. No part is hidden here: UIRatePanel shows the rate
 * question alone on opening and switches the parts from its handlers. Its View starts as null, so
 * the result must be assigned there before the panel opens.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.RatePrompt;

/// <summary>Builds the rate prompt: the question, the feedback question and the two thank-you notes, each its own small window.</summary>
internal static class UIRatePanelLayout
{
    private static readonly Vector2 Size = new(880f, 640f);

    public static UIRatePanelView Build(UIRatePanel panel, Func<string, string> translate)
    {
        DialogLayout.Prepare(panel.GameObject, PanelLayers.Popup);
        var view = new UIRatePanelView();

        var rate = Part(panel.GameObject, "RatePart", translate("Rate/title"), translate("Rate/message"));
        // No does not close the prompt here: its handler swaps this part for the feedback
        // question, whose own no does close it.
        DialogLayout.Action(rate.Body, "NoButton", translate("Rate/no"), BevelStyle.Grey, panel.OnClickRateNoButton, -190f)
            .GameObject.AddComponent<AndroidBackButton>();
        DialogLayout.Action(rate.Body, "YesButton", translate("Rate/yes"), BevelStyle.Green, panel.OnClickRateYesButton, 190f);
        view.RatePart = rate.Root;

        var feedback = Part(panel.GameObject, "FeedbackPart", translate("Rate/feedbackTitle"), translate("Rate/feedbackMessage"));
        DialogLayout.Action(feedback.Body, "NoButton", translate("Rate/feedbackNo"), BevelStyle.Grey, panel.OnClickFeedbackNoButton, -190f)
            .GameObject.AddComponent<AndroidBackButton>();
        DialogLayout.Action(feedback.Body, "YesButton", translate("Rate/feedbackYes"), BevelStyle.Green, panel.OnClickFeedbackYesButton, 190f);
        view.FeedbackPart = feedback.Root;

        view.RateThanks = Thanks(panel, "RateThanks", translate("Rate/thanks"), translate);
        view.FeedbackThanks = Thanks(panel, "FeedbackThanks", translate("Rate/feedbackThanks"), translate);
        return view;
    }

    /// <summary>
    /// Both notes share one okay handler, which closes the whole prompt whichever note is up.
    /// </summary>
    private static GameObject Thanks(UIRatePanel panel, string name, string message, Func<string, string> translate)
    {
        var part = Part(panel.GameObject, name, translate("Rate/thanksTitle"), message);
        DialogLayout.Action(part.Body, "OkayButton", translate("Rate/okay"), BevelStyle.Green, panel.OnClickOkayButton, 0f)
            .GameObject.AddComponent<AndroidBackButton>();
        return part.Root;
    }

    /// <summary>
    /// Root is what the view keeps and the panel toggles, so hiding it takes the window and its
    /// buttons along; Body is only where the caller adds buttons.
    /// </summary>
    private static (GameObject Root, GameObject Body) Part(GameObject parent, string name, string title, string message)
    {
        var root = UiBuilder.Node(parent, name);
        root.Stretch();
        var window = GameWidgets.Window(root.GameObject, title, Size, null);
        DialogLayout.Message(window.Body.GameObject, message);
        return (root.GameObject, window.Body.GameObject);
    }
}
