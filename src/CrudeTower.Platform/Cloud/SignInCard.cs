using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Platform.Cards;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The sign-in dialog over the whole game: a field for the e-mail address, Sign in and Cancel.
/// An address that is not one is refused in the card with a short line, and the card keeps
/// asking; Enter in the field is Sign in. The back key is Cancel and never reaches the game
/// behind the card. The card answers once per question: the address, or null for backing out
/// (also when the card is destroyed with its scene while it asks).
/// </summary>
public sealed class SignInCard : Component, IBackKeyListener
{
    public const string InvalidAddressText = "That is not an e-mail address. Try again, like name@example.com.";

    private readonly PendingAnswer<string?> _pending = new();

    public bool IsAsking => _pending.IsAsking;

    public bool TakesBackKey => IsAsking;

    public InputField EmailField { get; private set; } = null!;

    /// <summary>The line that says why an address was refused; empty while there is nothing to say.</summary>
    public Text MessageText { get; private set; } = null!;

    public Button SignInButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    internal static SignInCard Create(GameObject parent) => CardFrame.Create<SignInCard>(parent, "SignInCard", CardFrame.DialogLayer, card => card.Build());

    /// <summary>Sign in: answers with the typed address when it is one, else says why not and keeps asking.</summary>
    public void SignIn()
    {
        if (!IsAsking)
            return;
        var email = EmailAddress.Normalise(EmailField.Text);
        if (!EmailAddress.IsValid(email))
        {
            MessageText.Value = InvalidAddressText;
            EmailField.ActivateInputField();
            return;
        }

        Answer(email);
    }

    public void Cancel() => Answer(null);

    public void PressBack() => Cancel();

    internal void Ask(Action<string?> answer)
    {
        EmailField.SetTextWithoutNotify("");
        MessageText.Value = "";
        _pending.Ask(answer);
        GameObject.SetActive(true);
        EmailField.ActivateInputField();
    }

    // A card gone with its scene still answers, so the asker never waits for ever.
    protected override void OnDestroy() => _pending.Take()?.Invoke(null);

    private void Answer(string? email)
    {
        if (_pending.Take() is not { } answer)
            return;
        EmailField.DeactivateInputField();
        GameObject.SetActive(false);
        answer(email);
    }

    // The field ends its edit on Enter and on any press elsewhere; only Enter signs in.
    private void EndEdit(string _)
    {
        if (Host.Input.EnterPressed)
            SignIn();
    }

    private void Build()
    {
        var root = GameObject;
        var card = CardFrame.Card(root, 820f);
        var ink = CardFrame.Ink;
        var title = UiBuilder.Label(card.GameObject, "Title", "Sign in", 60f, ink);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 90f));
        var note = UiBuilder.Label(card.GameObject, "Note", "Your e-mail address keeps your save in the cloud.", 40f, new Color(110, 90, 60));
        note.AutoSize = true;
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(800f, 100f));
        EmailField = UiBuilder.InputField(card.GameObject, "EmailField", "name@example.com", Color.White, ink, 46f);
        EmailField.CharacterLimit = EmailAddress.MaxLength;
        EmailField.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(800f, 110f));
        EmailField.OnEndEdit += EndEdit;
        MessageText = UiBuilder.Label(card.GameObject, "Message", "", 36f, new Color(190, 50, 40));
        MessageText.AutoSize = true;
        MessageText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -410f), new Vector2(800f, 90f));
        (SignInButton, CancelButton) = CardFrame.AnswerButtons(card, "SignInButton", "Sign in", SignIn, Cancel, 180f);
    }
}
