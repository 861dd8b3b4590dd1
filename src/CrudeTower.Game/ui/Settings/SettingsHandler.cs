using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI.Settings;

/// <summary>The settings panel; only its two sound settings are in the game yet.</summary>
public sealed class SettingsHandler : SimplePanel
{
    /// <summary>The effects and taps: 0 (the default) on, 1 off.</summary>
    public int GameSound { get => SavedPlayerData.Of(Host).GetInt(StoredKeys.GameSound); set => SavedPlayerData.Of(Host).SetInt(StoredKeys.GameSound, value); }

    /// <summary>The music: 0 (the default) on, 1 off.</summary>
    public int GameMusic { get => SavedPlayerData.Of(Host).GetInt(StoredKeys.GameMusic); set => SavedPlayerData.Of(Host).SetInt(StoredKeys.GameMusic, value); }

    protected override string TitleKey => "MainMenu/settings";
}
