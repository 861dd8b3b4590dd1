using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The game's sound; not built yet. Effects are logged instead of played.</summary>
public sealed class AudioHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up: keeps the manager; everything stays silent until loading ends.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    public void PlaySfx(AudioClipType type) => NotYetBuilt.Call(this, type.ToString());

    /// <summary>Dims the click sound while a panel is open (true) and restores it when none is.</summary>
    public void ToggleClicker(bool panelActive)
    {
    }
}
