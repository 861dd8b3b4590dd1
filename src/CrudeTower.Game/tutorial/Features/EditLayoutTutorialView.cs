using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// The pages of the layout-editor tutorial ("editLayoutTutorial1" to "9") and of the layout-reset
/// tutorial ("editLayoutResetTutorial1" and "2"), on the tutorial's canvas, and the drag hint that
/// shows where the practice rack is to go. Pages 2, 4 and 5 wait on what lies under their hole
/// (the layout button, the rack); the others are tapped through.
/// </summary>
public sealed class EditLayoutTutorialView
{
    public const int LayoutPageCount = 9;
    public const int ResetPageCount = 2;

    private static readonly HashSet<int> WaitingPages = new() { 2, 4, 5 };

    private EditLayoutTutorialView(TutorialView view, Func<string, string> translate)
    {
        for (var i = 1; i <= LayoutPageCount; i++)
            Layout.Add(view.AddPage("editLayoutTutorial" + i, "Tutorial/editLayout" + i, !WaitingPages.Contains(i), translate));
        for (var i = 1; i <= ResetPageCount; i++)
            Reset.Add(view.AddPage("editLayoutResetTutorial" + i, "Tutorial/editLayoutReset" + i, true, translate));

        var hint = UiBuilder.Image(Layout[4].GameObject, "EditLayoutDragHint", UiSprites.Pointer);
        hint.RaycastTarget = false;
        hint.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(150f, 150f));
        hint.RectTransform.Pivot = new Vector2(0.25f, 0.9f);
        hint.GameObject.AddComponent<UITweenInOut>().tweenScaleUp = 1.2f;
        hint.GameObject.SetActive(false);
        DragHint = hint.RectTransform;
    }

    /// <summary>The layout tutorial's pages; page n is shown at step n.</summary>
    public List<TutorialPage> Layout { get; } = new();

    /// <summary>The layout-reset tutorial's pages; page n is shown at step n.</summary>
    public List<TutorialPage> Reset { get; } = new();

    /// <summary>The hint over the rack's target (the scene's "editLayoutClickObject"), back a second after a drop short of it.</summary>
    public RectTransform DragHint { get; }

    public static EditLayoutTutorialView Build(TutorialView view, Func<string, string> translate) => new(view, translate);
}
