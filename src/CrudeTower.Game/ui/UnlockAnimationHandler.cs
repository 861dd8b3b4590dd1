using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The full-screen reveal of a newly hired staff member; not built yet beyond the panel convention.</summary>
public sealed class UnlockAnimationHandler : SimplePanel
{
    /// <summary>The staff row being revealed, set by the hiring code before it opens the reveal.</summary>
    public int unlockCharacterIndex;

    /// <summary>A copy of the first-time tutorial's completion, taken at initialisation.</summary>
    public bool TutorialCompleted { get; set; }

    protected override bool KeepsOpenFlag => true;

    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/newHire";

    /// <summary>By the panel registry: stores the manager, hides, and copies the tutorial's completion.</summary>
    public void OnInit(GameManager manager)
    {
        OnInitialise(manager);
        TutorialCompleted = manager.tutorialHandler.TutorialCompleted;
    }

    /// <summary>Opens the reveal of the staff member whose icon is <paramref name="itemIcon"/>.</summary>
    public void OnEnterAnimation(string itemIcon) => Open();
}
