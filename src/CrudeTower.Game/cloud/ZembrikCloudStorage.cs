using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Cloud;

/// <summary>
/// The cloud copy of the save; not built yet. The settings panel's account buttons reach it, and
/// until it is built each answers at once: the panel's close button and the game's sound come back.
/// </summary>
public sealed class ZembrikCloudStorage : Component
{
    /// <summary>Assigned by the start-up, long before <see cref="OnInitialise"/>.</summary>
    public GameManager? gameManager;

    /// <summary>By the network-clock routine, once the network time is known and crash reporting is ready.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>The settings panel's sign-in button.</summary>
    public void GoogleSignInFunction()
    {
        NotYetBuilt.Call(this);
        AnswerSettingsPanel();
    }

    /// <summary>The second provider's sign-in, whose button stays hidden.</summary>
    public void AppleSignInFunction()
    {
        NotYetBuilt.Call(this);
        AnswerSettingsPanel();
    }

    /// <summary>The settings panel's delete-progress confirmation.</summary>
    public void DeleteProgressFunction()
    {
        NotYetBuilt.Call(this);
        AnswerSettingsPanel();
    }

    private void AnswerSettingsPanel()
    {
        if (gameManager == null)
            return;
        gameManager.audioHandler.UpdateAudioSources();
        gameManager.gameUIHandler.settingsHandler.closeButtonObject.SetActive(true);
    }
}
