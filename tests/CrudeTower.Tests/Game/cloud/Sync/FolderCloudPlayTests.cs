/*
 * Plays the cloud sync through real files under a temporary folder. Each computer gets its own
 * data folder there, and all of them share one "cloud" folder, which is the only way a save passes
 * between them. Computer builds and loads a game on these services, SignIn goes through the
 * sign-in card, and the test uploads from one computer and picks the cloud copy on another.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Game.Cloud.Sync;

/// <summary>The whole sync on the real services: the local account with its sign-in card, a cloud folder, the staging files in each computer's data folder.</summary>
public sealed class FolderCloudPlayTests : IDisposable
{
    private const string Email = "driller@example.test";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets an empty root,
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("crudetower-cloud-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A computer with its own data folder, on the cloud folder shared by all of them; the account service it made comes out.</summary>
    private GameTestHost Computer(string name, Action<CrudeTower.Platform.Preferences.InMemoryPreferenceStore>? save = null)
    {
        var data = Path.Combine(_root, name);
        Directory.CreateDirectory(data);
        var cloud = new FolderCloudStorage(Path.Combine(_root, "cloud"));
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        save?.Invoke(game.Store);
        // Used twice: directly for the present host, before StartGame needs the services, and
        // through AddServices for a host made by a restart. It captures the folder and the cloud,
        // so a restarted game finds the same files.
        void Add(HeadlessHost host)
        {
            host.Services.Add(new AccountServiceSource(scene => new LocalAccountService(scene, data, host.DeviceClock)));
            host.Services.Add<ICloudStorage>(cloud);
            host.Services.Add<IStagingFiles>(new DataFolderStagingFiles(data));
        }

        game.AddServices = Add;
        Add(game.Host);
        game.StartGame();
        game.FinishLoading();
        game.Run(1);
        return game;
    }

    /// <summary>Sign in from the settings, the e-mail typed into the sign-in card.</summary>
    private static void SignIn(GameTestHost game)
    {
        game.Click("SettingsButton");
        game.Click("SignInButton");
        // One frame for the card to come up before the characters are sent; the whole address then
        // arrives in the input of a single frame.
        game.Frame();
        game.Host.Frame(GameTestHost.FrameSeconds, new InputSnapshot { TypedChars = Email.ToCharArray() });
        game.Click(game.Host.Scenes.Active!.FindComponents<SignInCard>().Single().SignInButton.GameObject);
    }

    /// <summary>
    /// Searches by the end of the name, because the part before it depends on the user id, and in
    /// subfolders, because the object path has a folder in it. It fails unless exactly one copy
    /// exists.
    /// </summary>
    private string CloudObject() => Assert.Single(Directory.GetFiles(Path.Combine(_root, "cloud"), "*pmrzbk.json", SearchOption.AllDirectories));

    [Fact]
    public void One_computer_uploads_and_a_second_signed_in_with_the_same_address_takes_its_copy_from_the_cloud_folder()
    {
        // The first computer is disposed before the second is made, so the second can get the save
        // only from the folder.
        using (var first = Computer("first", store => store.SetString("gamescore", "777000")))
        {
            SignIn(first);
            Assert.True(first.RunUntil(() => first.Store.GetInt("CheckServerPanelData") == 1));
        }

        Assert.True(CloudDocument.TryRead(File.ReadAllText(CloudObject()), out var uploaded, out var error), error);
        Assert.Equal("777000", uploaded.currency);
        // The upload must leave no trash.json behind in the computer's data folder.
        Assert.False(File.Exists(Path.Combine(_root, "first", "trash.json")));

        using var second = Computer("second");
        SignIn(second);
        Assert.True(second.RunUntil(() => second.Game.gameUIHandler.serverDataPanel.panelActive));
        // Choosing the cloud copy reloads the game, so the old object is kept to wait for its end.
        // Without the IsDestroyed check, the old, already initialised game could satisfy the wait
        // at once.
        var before = second.Game;
        second.Click("CloudChooseButton");
        second.Click("ConfirmYesButton");
        Assert.True(second.RunUntil(() => before.IsDestroyed && second.Host.Scenes.Get("GameScene") != null && second.Game.initialise));

        Assert.Equal(777000, second.Ledger.currency);
        Assert.Equal(1, second.Store.GetInt("CheckServerPanelData"));
    }
}
