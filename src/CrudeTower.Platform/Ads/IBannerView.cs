namespace CrudeTower.Platform.Ads;

/// <summary>
/// The anchored adaptive banner at the bottom of the screen, the full width of the game area.
/// Heights are window pixels. A load answers once with <see cref="Loaded"/> or <see cref="LoadFailed"/>.
/// </summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    bool IsCollapsible { get; }

    bool IsShown { get; }

    void Load(IReadOnlyDictionary<string, string> extras);

    void Show();

    void Hide();

    void Destroy();

    /// <summary>Its height in window pixels while it is shown; 0 otherwise.</summary>
    float GetHeightInPixels();
}
