/*
 * Plays the sign-in card through a test kit and checks both the task that SignIn returned and what
 * the card shows. A test builds its kit over a temporary folder, calls SignIn, runs one host
 * frame, and only then reads the card or sends it keys. The outcome is read from the task
 * (pending, completed, cancelled or faulted) and from SignInSilently, which tells whether an
 * account was kept. xUnit makes a new instance for each case, so no account carries over through
 * the folder.
 */
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>The sign-in card played through its widgets: typing, its buttons, Enter and Escape (through the game's one reader of the back key).</summary>
public sealed class SignInCardTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private AccountTestKit Kit()
    {
        var kit = new AccountTestKit(_folder.Path);
        // Host.PressBack stands for Escape here and needs this handler in the scene to reach the
        // card.
        kit.Scene.CreateObject("BackKey").AddComponent<BackKeyHandler>();
        return kit;
    }

    [Theory]
    [InlineData("ann@example.org", "tap sign in", "ann@example.org")]
    [InlineData(" Ann.Oil@Example.ORG ", "enter", "ann.oil@example.org")]
    [InlineData("ann@example.org", "tap cancel", null)]
    [InlineData("ann@example.org", "escape", null)]
    public async Task The_player_signs_in_with_the_typed_address_or_backs_out(string typed, string action, string? signedIn)
    {
        var kit = Kit();
        var signIn = kit.Service.SignIn();
        kit.Host.Frame();
        var card = kit.Card;
        kit.Type(typed);

        switch (action)
        {
            case "tap sign in": kit.Tap(card.SignInButton); break;
            case "enter": kit.PressEnter(); break;
            case "tap cancel": kit.Tap(card.CancelButton); break;
            default: kit.Host.PressBack(); break;
        }

        Assert.False(card.GameObject.ActiveSelf);
        Assert.Null(kit.Service.ShownCard);
        // A null expectation marks the rows that back out: the task must be cancelled and a silent
        // sign-in must still fault.
        if (signedIn == null)
        {
            Assert.True(signIn.IsCanceled);
            Assert.True(kit.Service.SignInSilently().IsFaulted, "backing out kept an account");
            return;
        }

        Assert.True(signIn.IsCompletedSuccessfully);
        Assert.Equal(signedIn, (await signIn).Email);
        Assert.Equal(signedIn, (await kit.Service.SignInSilently()).Email);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ann")]
    [InlineData("ann@")]
    [InlineData("@example.org")]
    [InlineData("ann@example")]
    [InlineData("ann@@example.org")]
    [InlineData("ann oil@example.org")]
    [InlineData("ann..oil@example.org")]
    [InlineData("ann@-example.org")]
    [InlineData("ann@example..org")]
    public async Task An_address_that_is_not_one_is_refused_in_the_card_which_keeps_asking(string typed)
    {
        var kit = Kit();
        var signIn = kit.Service.SignIn();
        kit.Host.Frame();
        var card = kit.Card;
        kit.Type(typed);

        kit.Tap(card.SignInButton);

        // A refusal leaves the same task pending, which is why it can still complete further down.
        Assert.False(signIn.IsCompleted);
        Assert.Equal(SignInCard.InvalidAddressText, card.MessageText.Value);
        Assert.Same(card, kit.Service.ShownCard);
        Assert.True(kit.Service.SignInSilently().IsFaulted);

        // The field still takes the keys: the player mends the address and signs in.
        card.EmailField.Text = "";
        card.EmailField.ActivateInputField();
        kit.Type("ann@example.org");
        kit.PressEnter();
        Assert.True(signIn.IsCompletedSuccessfully);
        Assert.Equal("ann@example.org", (await signIn).Email);
    }

    [Fact]
    public void The_card_asks_afresh_each_time_and_a_second_sign_in_while_it_asks_is_refused()
    {
        var kit = Kit();
        var first = kit.Service.SignIn();
        kit.Host.Frame();
        // Leaves a rejected text and a message on the card, so that finding both empty later
        // proves a reset.
        kit.Type("ann@");
        kit.Tap(kit.Card.SignInButton);

        // The second call faults on its own task; the first goes on waiting until the back key
        // cancels it.
        Assert.True(kit.Service.SignIn().IsFaulted);
        kit.Host.PressBack();
        Assert.True(first.IsCanceled);

        var again = kit.Service.SignIn();
        kit.Host.Frame();
        Assert.Equal(("", ""), (kit.Card.EmailField.Text, kit.Card.MessageText.Value));
        Assert.True(kit.Card.EmailField.IsFocused);
        Assert.False(again.IsCompleted);
    }

    [Fact]
    public void A_card_unloaded_with_its_scene_backs_out_and_the_service_asks_no_more_so_nobody_waits_for_ever()
    {
        var kit = Kit();
        var signIn = kit.Service.SignIn();
        kit.Host.Frame();

        kit.Host.Scenes.LoadNow("Other");
        kit.Host.Frame();

        Assert.True(signIn.IsCanceled);
        Assert.True(kit.Service.SignIn().IsFaulted);
    }
}
