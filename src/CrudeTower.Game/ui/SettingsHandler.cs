using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The settings panel; only its two sound settings are in the game yet.</summary>
public sealed class SettingsHandler : SimplePanel
{
    /// <summary>The effects and taps: 0 (the default) on, 1 off.</summary>
    public static int GameSound { get => SavedPlayerData.Store.GetInt("sound", 0); set => SavedPlayerData.Store.SetInt("sound", value); }

    /// <summary>The music: 0 (the default) on, 1 off.</summary>
    public static int GameMusic { get => SavedPlayerData.Store.GetInt("music", 0); set => SavedPlayerData.Store.SetInt("music", value); }

    protected override string TitleKey => "MainMenu/settings";
}
