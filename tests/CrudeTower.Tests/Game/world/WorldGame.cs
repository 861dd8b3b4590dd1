using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Game.World.Camera;
using CrudeTower.Game.World.Floors;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.World;

/// <summary>The game for the building view's tests: saves seeded the way the floors and decor store them, and touches on the building.</summary>
internal static class WorldGame
{
    public const int PerTap = 7;

    /// <summary>A window point over the building, clear of the main screen's widgets.</summary>
    public static readonly Vector2 Building = new(540f, 1000f);

    /// <summary>Starts the game over a seeded save; with <paramref name="loaded"/> the loading bar is finished too.</summary>
    public static GameTestHost Start(int floors = 1, int decor = 0, bool loaded = true, Action<InMemoryPreferenceStore>? save = null,
        IReadOnlyDictionary<string, string>? settings = null)
    {
        var game = new GameTestHost(settings: settings);
        var store = game.Store;
        store.SetString("tatalreput", PerTap.ToString(CultureInfo.InvariantCulture));
        store.SetInt("didtutorialfinish", 1);
        // The profile tutorial starts from level 5 (the leaderboard's needs a season, which these games have none of); these games are about other things.
        store.SetInt("PlayerProfileTutorialCompleted", 1);
                SeedFloors(store, floors);
        if (decor > 0)
            SeedDecor(store, decor);
        save?.Invoke(store);
        game.StartGame();
        if (loaded)
        {
            game.FinishLoading();
            game.Frame();
        }

        return game;
    }

    /// <summary>Floors 0 to <paramref name="unlocked"/> − 1 unlocked in the saved floor list.</summary>
    public static void SeedFloors(IPreferenceStore store, int unlocked)
    {
        store.SetInt("KavrostelSavedFloorDatasLength", 11);
        for (var i = 0; i < 11; i++)
            store.SetInt("KavrostylSavedFloorData" + i + "Unlocked", i < unlocked ? 1 : 0);
    }

    /// <summary>Decor rows 0 to <paramref name="unlocked"/> − 1 unlocked and revealed in the saved decor list.</summary>
    public static void SeedDecor(IPreferenceStore store, int unlocked, int rows = 40)
    {
        store.SetInt("KavrostelSavedAccessoryDatasLength", rows);
        for (var i = 0; i < rows; i++)
        {
            store.SetInt("KavrostelSavedAccessoryDataUnlock" + i, i < unlocked ? 1 : 0);
            store.SetInt("KavrostelSavedAccessoryDataAnimation" + i, i < unlocked ? 1 : 0);
        }
    }

    public static FloorsManager Floors(this GameTestHost game) => game.Game.floorsManager;

    public static CameraHandler Camera(this GameTestHost game) => game.Game.cameraHandler;

    /// <summary>Whole taps credited so far.</summary>
    public static int Taps(this GameTestHost game) => (int)(game.Ledger.currency / PerTap);

    public static void Touch(this GameTestHost game, Vector2 at, TouchPhase phase) =>
        game.Host.Frame(GameTestHost.FrameSeconds, HeadlessHost.Touches(new Touch(0, at, phase)));

    /// <summary>A press and release at a point, then idle frames until <paramref name="seconds"/> have passed since the press.</summary>
    public static void TapThenWait(this GameTestHost game, Vector2 at, double seconds)
    {
        game.Host.Tap(at);
        var rest = seconds - 2 * GameTestHost.FrameSeconds;
        if (rest > 0)
            game.Run(rest);
    }

    /// <summary>Finger 0 down at <paramref name="from"/>, held still for <paramref name="holdSeconds"/>, moved to <paramref name="to"/> over some frames, and lifted there.</summary>
    public static void Drag(this GameTestHost game, Vector2 from, Vector2 to, double holdSeconds, int moveFrames = 10)
    {
        game.Touch(from, TouchPhase.Began);
        for (var i = 1; i < (int)Math.Round(holdSeconds / GameTestHost.FrameSeconds); i++)
            game.Touch(from, TouchPhase.Stationary);
        for (var i = 1; i <= moveFrames; i++)
            game.Touch(Vector2.Lerp(from, to, i / (float)moveFrames), TouchPhase.Moved);
        game.Touch(to, TouchPhase.Ended);
    }

    public static void Wheel(this GameTestHost game, Vector2 at, float notches) =>
        game.Host.Frame(GameTestHost.FrameSeconds, new InputSnapshot { PointerPosition = at, Wheel = notches });
}
