using Raylib_cs;

namespace CrudeTower.Bench;

/// <summary>
/// What plain raylib draws in a frame of about the same content: one window-high gradient, 50
/// rounded rectangles and 200 short texts in raylib's own font. Its frame time is the yardstick
/// the game's window frames are given against, measured in the same run.
/// </summary>
public static class ReferenceScene
{
    public const int Rectangles = 50;
    public const int Texts = 200;

    /// <summary>One whole frame, shown: begin, draw, end.</summary>
    public static void Frame(int frame)
    {
        Raylib.BeginDrawing();
        Draw(frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    public static void Draw(int frame, int width, int height)
    {
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(120, 190, 235, 255), new Color(250, 214, 160, 255));
        for (var i = 0; i < Rectangles; i++)
        {
            var x = i % 5 * (width / 5f) + 4f;
            var y = i / 5 * (height / 10f) + 4f;
            var rect = new Rectangle(x, y, width / 5f - 8f, height / 10f - 8f);
            Raylib.DrawRectangleRounded(rect, 0.3f, 8, new Color(255, 248, 232, 230));
        }
        for (var i = 0; i < Texts; i++)
        {
            // The texts drift a little each frame, as the game's floating texts rise.
            var x = (i * 37 + frame * 3) % Math.Max(1, width - 80);
            var y = (i * 53 + frame * 5) % Math.Max(1, height - 20);
            Raylib.DrawText("+$1.23M", x, y, 20, new Color(40, 160, 60, 255));
        }
    }

    /// <summary>
    /// The scene on its own in a fresh 540 × 960 window, for anyone to rerun: prints the median
    /// frame time of <paramref name="frames"/> frames after a warm-up.
    /// </summary>
    public static int RunStandalone(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Reference scene");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (run under xvfb-run on a machine without a display).");
            return 1;
        }
        try
        {
            for (var i = 0; i < 30; i++)
                Frame(i);
            var samples = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                Frame(i);
                samples[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(samples);
            Console.WriteLine(FormattableString.Invariant($"reference scene: median {samples[frames / 2]:F2} ms over {frames} frames ({Rectangles} rounded rectangles, {Texts} texts, one gradient)"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
