using System.Diagnostics;

namespace CrudeTower.Tests.Platform;

/// <summary>
/// A 64 KB tmpfs mounted on a fresh folder, for what a full disk does to the log and the store.
/// Mounting needs root; <see cref="TinyDiskFactAttribute"/> skips the test where it cannot be had.
/// </summary>
public sealed class TinyDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public TinyDisk()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "crudetower-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Path);
        if (code != 0)
            throw new InvalidOperationException($"mount failed: {output}");
    }

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Null when a tiny disk can be mounted here, else why not.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    /// <summary>Fills what room is left with one file, so the next write fails with "no space left".</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[512];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Makes room again.</summary>
    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return "mounting a tmpfs needs root on Linux";
        try
        {
            using var disk = new TinyDisk();
            return null;
        }
        catch (Exception ex)
        {
            return "no tmpfs could be mounted: " + ex.Message;
        }
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
