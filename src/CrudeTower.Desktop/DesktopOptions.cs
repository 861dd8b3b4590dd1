using CrudeTower.Platform.Settings;

namespace CrudeTower.Desktop;

/// <summary>What the window loop needs of the settings.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 30;

    public bool Silent { get; init; }

    public string? ScreenshotPath { get; init; }

    public int? Frames { get; init; }

    public int WindowWidth { get; init; } = WindowSize.Default.Width;

    public int WindowHeight { get; init; } = WindowSize.Default.Height;

    /// <summary>How many frames run before the program ends by itself, or null when it runs until closed.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    public static DesktopOptions From(GameSettings settings) => new()
    {
        Silent = settings.Silent,
        ScreenshotPath = settings.ScreenshotPath,
        Frames = settings.Frames,
        WindowWidth = settings.Window.Width,
        WindowHeight = settings.Window.Height,
    };
}
