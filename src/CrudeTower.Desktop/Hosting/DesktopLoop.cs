using System.Diagnostics;
using CrudeTower.Desktop.Audio;
using CrudeTower.Desktop.Input;
using CrudeTower.Desktop.Rendering;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Time;
using Raylib_cs;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// The window and its frame loop. Each turn: follow the window's state (see
/// <see cref="WindowStateFollower"/>: minimised is a focus loss and a pause, restored a resume with
/// the time away), read input, then one <see cref="GameHost.Step"/>, which draws and shows the
/// frame. The loop ends when the window is closed, the game asks to quit, the process is asked to
/// stop (<see cref="StopSignals"/>), or the frame limit is reached; the host then shuts down.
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
    private readonly WindowStateFollower _window;
    private readonly StopSignals _stop = new();
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private int _targetFps;
    private bool _disposed;

    private DesktopLoop(DesktopOptions options, RaylibRenderer renderer, RaylibAudioBackend audio)
    {
        _options = options;
        Renderer = renderer;
        Audio = audio;
        Host = new GameHost(renderer, audio, new SystemDeviceClock());
        renderer.Sprites = Host.Sprites;
        _window = new WindowStateFollower(Host);
    }

    public GameHost Host { get; }

    public RaylibRenderer Renderer { get; }

    public RaylibAudioBackend Audio { get; }

    /// <summary>Opens the window, fonts and sound; null with a reason when there is no window to be had.</summary>
    public static DesktopLoop? Open(DesktopOptions options, out string error)
    {
        // While the window opens: fontconfig answers in its own processes, and the fonts' first
        // characters are rasterised, so only their textures are left to make once it is open.
        var preparing = Task.Run(() =>
        {
            var located = FontLocator.Locate(FontLocator.QueryFontconfig, File.Exists);
            var prepared = new TextRenderer(located, locateLatin: font => FontLocator.LocateLatin(FontLocator.QueryFontconfig, File.Exists, font));
            prepared.Preload(PreloadedCharacters.All());
            prepared.PrepareAhead();
            return (located, prepared);
        });
        using (var display = DisplayConnection.Open(out error))
        {
            if (display == null)
                return Abandon(preparing);
            RaylibLog.Forward();
            // Always run: raylib would otherwise stop inside its frame while minimised, and the game
            // would never hear that it was sent away.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
            WindowOpenGuard.Arm();
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
            WindowOpenGuard.Disarm();
        }
        if (!Raylib.IsWindowReady())
        {
            error = "The window could not be opened.";
            return Abandon(preparing);
        }
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        var icon = WindowIcon.Paint();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        FitToMonitor(options);
        RaylibInput.TakeEscapeKey();
        RaylibInput.HookMouse();

        var (faces, text) = preparing.GetAwaiter().GetResult();
        foreach (var script in Enum.GetValues<FontScript>().Where(s => !faces.ContainsKey(s)))
            Log.Warning("Fonts", $"No font with {script} characters was found; that text uses another font or raylib's built-in one.");
        text.LoadPending();

        var renderer = new RaylibRenderer(text);
        var audio = RaylibAudioBackend.Open(options.Silent);
        return new DesktopLoop(options, renderer, audio);
    }

    /// <summary>Shrinks a window opened larger than its monitor to fit it, keeping its shape, and centres it there.</summary>
    private static void FitToMonitor(DesktopOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = WindowFit.Inside(options.WindowWidth, options.WindowHeight, monitorWidth, monitorHeight);
        if (width == options.WindowWidth && height == options.WindowHeight)
            return;
        Log.Info("Window", $"{options.WindowWidth}x{options.WindowHeight} does not fit the {monitorWidth}x{monitorHeight} screen; opened at {width}x{height}");
        Raylib.SetWindowSize(width, height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + (monitorWidth - width) / 2, (int)at.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Frees the fonts prepared for a window that did not open.</summary>
    private static DesktopLoop? Abandon(Task<(IReadOnlyDictionary<FontScript, FontFace> Faces, TextRenderer Text)> preparing)
    {
        preparing.ContinueWith(t => t.Result.Text.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        return null;
    }

    /// <summary>Runs frames until the end; the exit code: 0, or 1 when a requested screenshot was not written.</summary>
    public int Run()
    {
        var limit = _options.FrameLimit;
        var frames = 0;
        Log.Info("Desktop", $"The window is open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}; the frame loop runs.");
        while (!Raylib.WindowShouldClose() && !Host.QuitRequested && !_stop.Requested)
        {
            FollowTargetFrameRate();
            var steadySeconds = Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;
            if (_window.Follow(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), steadySeconds))
            {
                // Away: keep the window's events flowing and the music fed, but run no game frame.
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                Audio.Update();
                continue;
            }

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
        _stop.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        MouseButtonHook.Uninstall();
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
}
