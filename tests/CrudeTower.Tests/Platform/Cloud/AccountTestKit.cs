using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>A local account service on a headless host over a data folder, and the player's hands on its sign-in card.</summary>
internal sealed class AccountTestKit
{
    public AccountTestKit(string dataFolder)
    {
        Host = new HeadlessHost();
        Host.Scenes.Register("T", _ => { });
        Host.Scenes.Register("Other", _ => { });
        Scene = Host.Scenes.LoadNow("T");
        Service = new LocalAccountService(Scene, dataFolder, Host.ManualClock);
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public LocalAccountService Service { get; }

    public SignInCard Card => Service.ShownCard ?? throw new InvalidOperationException("The sign-in card is not asking.");

    public void Type(string text) => Host.Frame(input: new InputSnapshot { TypedChars = text.ToCharArray() });

    public void PressEnter() => Host.Frame(input: new InputSnapshot { EnterPressed = true });

    public void Tap(Button button) => Host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Signs in through the card as a player would: the address typed, then Sign in.</summary>
    public SignInResult SignInAs(string email)
    {
        var signIn = Service.SignIn();
        Host.Frame();
        Type(email);
        Tap(Card.SignInButton);
        Assert.True(signIn.IsCompletedSuccessfully, "the sign-in did not complete");
        return signIn.Result;
    }
}
