namespace CrudeTower.Game.Tutorial;

/// <summary>Where the feature tutorials' pages point, one line per tutorial.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>The shown feature page's aim; null for a page of the first-time tutorial.</summary>
    private TutorialAim? FeatureAim(TutorialPage page)
    {
        if (_editLayoutView is { } layout && layout.Layout.IndexOf(page) is var step and >= 0)
            return EditLayoutAim(step + 1);
        if (_editLayoutView is { } reset && reset.Reset.IndexOf(page) is var resetStep and >= 0)
            return EditLayoutResetAim(resetStep + 1);
        if (_customizeView?.Catalogue.Contains(page) == true || _customizeView?.Locate == page)
            return new TutorialAim(null);
        return null;
    }
}
