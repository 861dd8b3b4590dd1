namespace CrudeTower.Game.UI.Language;

/// <summary>The language panel; not built yet beyond the panel convention.</summary>
public sealed class LanguageHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/language";

    /// <summary>Start-up, after the remote configuration started and before the save is loaded.</summary>
    public void SetDeviceLanguageToGameLanguage() => NotYetBuilt.Call(this);
}
