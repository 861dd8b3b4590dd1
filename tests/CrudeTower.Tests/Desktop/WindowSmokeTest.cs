/*
 * Runs the built desktop program as a child process and judges it from outside, by its exit code,
 * its output and the files it leaves. Tests that need a display are skipped by their attributes
 * where none can be had, while the option and help tests run the program directly. The exit codes
 * checked are 0 for a normal end, 1 for a window that cannot open and 2 for bad options. The
 * window tests pass _folder as the data folder, and Dispose removes it afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Tests.Desktop;

/// <summary>Starts the real program in a window (Xvfb where there is no display) and checks the picture it shows.</summary>
public sealed class WindowSmokeTest : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no run sees the saves of another. Only the path is
    /// made here, not the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "crudetower-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The option and help tests never create the folder, and Delete throws when it is missing.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowFact]
    public void The_program_draws_a_picture_and_writes_it_as_a_screenshot()
    {
        Assert.True(File.Exists(DesktopProgram.Assembly), $"The desktop program was not built beside the tests: {DesktopProgram.Assembly}");
        // The screenshot goes in a folder that does not exist yet: the program must create it.
        var shot = Path.Combine(_folder, "shots", "shot.png");

        var (exitCode, output) = DesktopProgram.Run(
            ["--silent", "--screenshot", shot, "--frames", "30", "--data-dir", _folder],
            TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // Counts the pixels of each colour. Of 540 × 960 = 518,400 pixels, the commonest colour
        // must have fewer than 466,560. The number of colours catches a flat picture, and the
        // share catches one with many colours in a small corner.
        var colours = new Dictionary<uint, int>();
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                colours[image.Pixel(x, y)] = colours.GetValueOrDefault(image.Pixel(x, y)) + 1;
        Assert.True(colours.Count >= 16, $"only {colours.Count} colours: the window drew (next to) nothing");
        Assert.True(colours.Values.Max() < image.Width * image.Height * 0.9, "nine tenths of the picture is one colour");
    }

    [VirtualDisplayFact]
    public void A_display_without_opengl_ends_the_program_with_code_1_and_says_why()
    {
        // The "-extension GLX" argument is for the X server: the display is there, but offers no
        // OpenGL through GLX.
        var (exitCode, output) = DesktopProgram.RunOnVirtualDisplay(
            ["--silent", "--screenshot", Path.Combine(_folder, "shot.png"), "--data-dir", _folder],
            "-extension GLX",
            TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        Assert.Contains("The window could not be opened", output);
        Assert.Contains("GLX", output);
    }

    [VirtualDisplayFact]
    public void Asked_to_stop_the_program_quits_as_at_a_close_and_saves()
    {
        using var program = DesktopProgram.StartOnVirtualDisplay(["--silent", "--data-dir", _folder]);
        // Both streams are read from the start, because a child blocks once a pipe that nobody
        // empties is full.
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        var log = Path.Combine(_folder, "crudetower.log");
        try
        {
            var deadline = DateTime.UtcNow.AddMinutes(2);
            int? game = null;
            // Waits for both the process id and the log line, as a signal sent before the frame
            // loop runs would test something else.
            while (DateTime.UtcNow < deadline && (game == null || !File.Exists(log) || !File.ReadAllText(log).Contains("the frame loop runs")))
            {
                Thread.Sleep(200);
                // The process started here is the one that brings up the display, so the game is
                // looked for beneath it. Once found, its id is kept.
                game ??= DesktopProgram.GameProcessUnder(program);
            }
            Assert.True(game != null, "the program did not start");
            // Let the first frames load the save.
            Thread.Sleep(1000);

            // Process.Kill would send SIGKILL on Unix, which a program cannot catch, so it would
            // have no chance to save. SIGTERM can be handled.
            using (var kill = Process.Start("kill", ["-TERM", game.Value.ToString(CultureInfo.InvariantCulture)]))
                kill.WaitForExit();

            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "the program did not stop");
            Assert.True(program.ExitCode == 0, $"exit code {program.ExitCode}:\n{output.Result}{errors.Result}");
            // The balance is written when the game quits, not while it runs.
            using var store = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
            Assert.True(store.HasKey("gamescore"), "the balance was not saved");
        }
        finally
        {
            // Disposing a Process does not end it. If a check above fails, the display and the
            // game would go on running without this.
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }
    }

    [Theory]
    [InlineData("--window wide", "--window")]
    [InlineData("--data-dir {file}", "is a file, not a folder")]
    [InlineData("--data-dir {file}/saves", "cannot be written")]
    [InlineData("--data-dir {dir} --set startScene=Menu", "it is one of: GameScene, EmptyScene, SpecialDeal, Demo")]
    public void Bad_options_end_the_program_with_code_2_and_say_why(string arguments, string message)
    {
        using var temp = new Platform.TempFolder();
        // The file must exist: one row passes it as the data folder itself, another asks for a
        // folder beneath it, which cannot be created.
        File.WriteAllText(temp.File("file"), "");
        // Options are read before any window is opened, so this needs no display.
        var args = arguments.Replace("{file}", temp.File("file")).Replace("{dir}", temp.File("saves")).Split(' ');
        var (exitCode, output) = DesktopProgram.RunDirect(args, TimeSpan.FromMinutes(1));

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output);
        Assert.Contains("--help", output);
    }

    [Fact]
    public void Help_lists_every_option_and_named_setting_with_a_line_each()
    {
        var (exitCode, output) = DesktopProgram.RunDirect(["--help"], TimeSpan.FromMinutes(1));

        Assert.Equal(0, exitCode);
        var lines = output.Split('\n');
        // Each name must open exactly one line. The space after it keeps a name from also matching
        // a longer one that begins with it.
        foreach (var name in OptionTable.Options.Select(o => o.Usage).Concat(OptionTable.NamedSettings.Select(s => s.Name)))
            Assert.Single(lines, l => l.StartsWith("  " + name + " ", StringComparison.Ordinal));
    }
}
