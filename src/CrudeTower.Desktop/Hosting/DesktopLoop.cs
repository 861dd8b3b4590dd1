using System.Diagnostics;
using CrudeTower.Desktop.Audio;
using CrudeTower.Desktop.Input;
using CrudeTower.Desktop.Rendering;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Time;
using Raylib_cs;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// The window and its frame loop. Each turn: follow the window's state (minimised is a pause,
/// with the time away handed on at the resume; a lost focus is a focus loss), read input,
/// then one <see cref="GameHost.Step"/>, which draws and shows the frame. The loop ends when the
/// window is closed, the game asks to quit, or the frame limit is reached; the host then shuts down.
/// </summary>
internal sealed class DesktopLoop : IDisposable
{
    public const string Title = "Crude Tower";

    /// <summary>Longest frame the game is told of, so a stall (a dragged window, a breakpoint) is not a leap.</summary>
    private const float MaxFrameSeconds = 0.25f;

    private const int MinWindowWidth = 180;
    private const int MinWindowHeight = 320;

    private readonly DesktopOptions _options;
    private readonly RaylibInput _input = new();
    private bool _paused;
    private long _pausedAt;
    private int _targetFps;
    private bool _disposed;

    private DesktopLoop(DesktopOptions options, RaylibRenderer renderer, RaylibAudioBackend audio)
    {
        _options = options;
        Renderer = renderer;
        Audio = audio;
        Host = new GameHost(renderer, audio, new SystemDeviceClock());
        renderer.Sprites = Host.Sprites;
    }

    public GameHost Host { get; }

    public RaylibRenderer Renderer { get; }

    public RaylibAudioBackend Audio { get; }

    /// <summary>Opens the window, fonts and sound; null with a reason when there is no window to be had.</summary>
    public static DesktopLoop? Open(DesktopOptions options, out string error)
    {
        if (!DisplayProbe.CanOpenWindow(out error))
            return null;
        RaylibLog.Forward();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error = "The window could not be opened.";
            return null;
        }
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        RaylibInput.TakeEscapeKey();

        var faces = FontLocator.Locate(FontLocator.QueryFontconfig, File.Exists);
        foreach (var script in Enum.GetValues<FontScript>().Where(s => !faces.ContainsKey(s)))
            Log.Warning("Fonts", $"No font with {script} characters was found; that text uses another font or raylib's built-in one.");
        var text = new TextRenderer(faces);
        text.Preload(PreloadedCharacters.All());
        text.LoadPending();

        var renderer = new RaylibRenderer(text);
        var audio = RaylibAudioBackend.Open(options.Silent);
        return new DesktopLoop(options, renderer, audio);
    }

    /// <summary>Runs frames until the end; the exit code: 0, or 1 when a requested screenshot was not written.</summary>
    public int Run()
    {
        var limit = _options.FrameLimit;
        var frames = 0;
        while (!Raylib.WindowShouldClose() && !Host.QuitRequested)
        {
            FollowTargetFrameRate();
            if (FollowMinimised())
            {
                // Away: keep the window's events flowing and the music fed, but run no game frame.
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                Audio.Update();
                continue;
            }
            Host.SetFocus(Raylib.IsWindowFocused());

            frames++;
            if (frames == limit && _options.ScreenshotPath is { } shot)
                Renderer.CaptureNextFrame(shot);
            var seconds = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
            Host.Step(seconds, _input.Read());
            if (frames == limit)
                break;
        }
        Host.Shutdown();

        if (_options.ScreenshotPath is { } path && Renderer.CaptureSucceeded != true)
        {
            Log.Error("Desktop", $"The screenshot '{path}' was not written.");
            return 1;
        }
        return 0;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Audio.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void FollowTargetFrameRate()
    {
        var fps = Host.Clock.TargetFrameRate;
        if (fps == _targetFps)
            return;
        _targetFps = fps;
        Raylib.SetTargetFPS(Math.Max(0, fps));
    }

    /// <returns>Whether the window is minimised now.</returns>
    private bool FollowMinimised()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised && !_paused)
        {
            _paused = true;
            _pausedAt = Stopwatch.GetTimestamp();
            Host.SetPaused(true);
        }
        else if (!minimised && _paused)
        {
            _paused = false;
            Host.SetPaused(false, Stopwatch.GetElapsedTime(_pausedAt).TotalSeconds);
        }
        return minimised;
    }
}
