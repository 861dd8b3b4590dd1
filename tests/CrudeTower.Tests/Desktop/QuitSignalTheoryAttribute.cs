using System.Diagnostics;

namespace CrudeTower.Tests.Desktop;

/// <summary>
/// Cases that send a quit signal to the program in a window. The program is started through env
/// with the quit signals at their default; where env cannot do that (coreutils before 8.31), they
/// are skipped with the reason, since a suite run from a background shell would pass the signals
/// on ignored and the program would never hear them.
/// </summary>
public sealed class QuitSignalTheoryAttribute : TheoryAttribute
{
    public QuitSignalTheoryAttribute()
    {
        if (!DesktopProgram.HasDisplay && DesktopProgram.XvfbRun == null)
            Skip = "neither a display nor xvfb-run is available";
        else if (!EnvResetsSignals())
            Skip = "env cannot put the quit signals back to their default (--default-signal needs coreutils 8.31 or later)";
    }

    private static bool EnvResetsSignals()
    {
        try
        {
            using var env = Process.Start(new ProcessStartInfo("env", ["--default-signal=HUP,INT,QUIT", "true"]) { UseShellExecute = false, RedirectStandardError = true })!;
            env.StandardError.ReadToEnd();
            env.WaitForExit();
            return env.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
