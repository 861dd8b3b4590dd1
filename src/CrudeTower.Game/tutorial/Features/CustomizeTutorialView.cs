namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// The pages of the decor catalogue's tutorial ("customizeTutorial1" to "3", the third about the
/// locate buttons) and of the locate tutorial ("customizeLocateTutorial1"), all tapped through.
/// </summary>
public sealed class CustomizeTutorialView
{
    public const int CataloguePageCount = 3;

    private CustomizeTutorialView(TutorialView view, Func<string, string> translate)
    {
        for (var i = 1; i <= CataloguePageCount; i++)
            Catalogue.Add(view.AddPage("customizeTutorial" + i, "Tutorial/customize" + i, true, translate));
        Locate = view.AddPage("customizeLocateTutorial1", "Tutorial/customizeLocate1", true, translate);
    }

    /// <summary>Page n + 1 is shown at step n.</summary>
    public List<TutorialPage> Catalogue { get; } = new();

    public TutorialPage Locate { get; }

    public static CustomizeTutorialView Build(TutorialView view, Func<string, string> translate) => new(view, translate);
}
