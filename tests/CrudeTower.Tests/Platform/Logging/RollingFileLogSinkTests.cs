using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Logging;

namespace CrudeTower.Tests.Platform.Logging;

public sealed class RollingFileLogSinkTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LinesAreAppendedWithTimeLevelAndCategory()
    {
        using (var sink = new RollingFileLogSink(_folder.File("logs"), utcNow: () => Noon))
        {
            sink.Write(LogLevel.Error, "Preferences", "commit failed");
            sink.Write(LogLevel.Info, "Http", "clock read");
        }

        using (var again = new RollingFileLogSink(_folder.File("logs"), utcNow: () => Noon))
            again.Write(LogLevel.Warning, "Localization", "no text");

        Assert.Equal(
            new[]
            {
                "2025-03-01T12:00:00.250Z [Error] Preferences: commit failed",
                "2025-03-01T12:00:00.250Z [Info] Http: clock read",
                "2025-03-01T12:00:00.250Z [Warning] Localization: no text",
            },
            File.ReadAllLines(_folder.File("logs/crudetower.log")));
    }

    [Fact]
    public void AFullFileRollsOverAndOnlyOneOldFileIsKept()
    {
        using var sink = new RollingFileLogSink(_folder.Path, maxBytes: 2048, utcNow: () => Noon);
        for (var i = 0; i < 100; i++)
            sink.Write(LogLevel.Info, "Test", $"line {i:000} " + new string('.', 40));

        var current = File.ReadAllLines(sink.FilePath);
        var old = File.ReadAllLines(sink.OldFilePath);
        Assert.True(new FileInfo(sink.FilePath).Length <= 2048);
        Assert.True(new FileInfo(sink.OldFilePath).Length <= 2048);
        Assert.EndsWith("line 099 " + new string('.', 40), current[^1]);
        Assert.Equal(old.Length + current.Length, old.Concat(current).Distinct().Count());
        Assert.Contains("line 0", old[^1]);
        Assert.Equal(
            int.Parse(old[^1].Split(' ')[4]) + 1,
            int.Parse(current[0].Split(' ')[4]));
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenNeverThrows()
    {
        File.WriteAllText(_folder.File("blocked"), "a file where the folder should be");
        using var sink = new RollingFileLogSink(_folder.File("blocked"));

        sink.Write(LogLevel.Error, "Test", "lost");
        sink.Write(LogLevel.Error, "Test", "lost again");

        Assert.Equal("a file where the folder should be", File.ReadAllText(_folder.File("blocked")));
    }
}
