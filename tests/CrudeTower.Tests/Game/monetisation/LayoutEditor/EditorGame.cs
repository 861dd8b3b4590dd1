using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Monetisation.LayoutEditor;

/// <summary>
/// The game for the catalogue's and the layout editor's tests: a save at a given level with floors
/// and decor unlocked, the layout tutorials and the catalogue's tutorials done unless told
/// otherwise, and touches on the decor.
/// </summary>
internal static class EditorGame
{
    /// <summary>The waiting sofa on the ground floor, well inside the building.</summary>
    public const int Sofa = 3;

    /// <summary>The lobby palm, the first object.</summary>
    public const int Palm = 1;

    public static GameTestHost Start(int level = 5, int floors = 4, int decor = 20, bool tutorialDone = true, Action<InMemoryPreferenceStore>? save = null,
        IReadOnlyDictionary<string, string>? settings = null, bool catalogueTutorialDone = true) =>
        WorldGame.Start(floors, decor, settings: settings, save: store =>
        {
            store.SetInt("gamelevel", level);
            store.SetInt("ThreeTabCustomizeAnimation", level);
            store.SetInt("EditTutorialDone", tutorialDone ? 1 : 0);
            store.SetInt("EditResetTutorialDone", tutorialDone ? 1 : 0);
            store.SetInt("CustomizeTutorialCompleted", catalogueTutorialDone ? 1 : 0);
            store.SetInt("CustomizeLocateTutorialCompleted", catalogueTutorialDone ? 1 : 0);
            save?.Invoke(store);
        });

    public static EditLayoutHandler Editor(this GameTestHost game) => game.Game.editLayoutHandler;

    public static EditLayoutUIHandler EditorPanel(this GameTestHost game) => game.Game.gameUIHandler.editLayoutUIHandler;

    /// <summary>Opens the editor from the hub and lets a frame pass.</summary>
    public static void OpenEditor(this GameTestHost game)
    {
        game.Click(game.MainMenu.View.EditLayout.Button.GameObject);
        game.Frame();
    }

    /// <summary>Clicks the editor's button that <paramref name="button"/> picks from its view.</summary>
    public static void ClickEditor(this GameTestHost game, Func<EditLayoutView, Button> button) => game.Click(button(game.EditorPanel().View).GameObject);

    /// <summary>The window point over the middle of object <paramref name="number"/>'s picture.</summary>
    public static Vector2 ScreenOf(this GameTestHost game, int number) =>
        game.ToScreen(game.Editor().movableSpriteRenderers[number - 1].WorldBounds.Center);

    public static Vector2 ToScreen(this GameTestHost game, Vector2 world) => game.Camera().Camera.WorldToScreen(world);

    /// <summary>Object <paramref name="number"/>'s foot in the world.</summary>
    public static Vector2 Foot(this GameTestHost game, int number) => game.Editor().movables[number - 1].Position;

    /// <summary>Presses on object <paramref name="number"/>, holds for <paramref name="holdSeconds"/> and releases there.</summary>
    public static void Press(this GameTestHost game, int number, double holdSeconds)
    {
        var at = game.ScreenOf(number);
        game.Touch(at, TouchPhase.Began);
        for (var t = GameTestHost.FrameSeconds; t < holdSeconds; t += GameTestHost.FrameSeconds)
            game.Touch(at, TouchPhase.Stationary);
        game.Touch(at, TouchPhase.Ended);
    }

    /// <summary>Drags the selected object <paramref name="number"/> so that its foot passes through each world point in turn, then lets go.</summary>
    public static void DragFootThrough(this GameTestHost game, int number, params Vector2[] feet)
    {
        var grip = game.Editor().movableSpriteRenderers[number - 1].WorldBounds.Center - game.Foot(number);
        var from = game.Foot(number);
        game.Touch(game.ToScreen(from + grip), TouchPhase.Began);
        foreach (var foot in feet)
        {
            for (var i = 1; i <= 6; i++)
                game.Touch(game.ToScreen(Vector2.Lerp(from, foot, i / 6f) + grip), TouchPhase.Moved);
            from = foot;
        }

        game.Touch(game.ToScreen(from + grip), TouchPhase.Ended);
    }
}
