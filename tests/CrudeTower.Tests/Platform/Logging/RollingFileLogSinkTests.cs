/*
 * Runs RollingFileLogSink against real folders, a tiny disk and a fake stream to pin down its line
 * format, its roll-over, the links it follows and its behaviour when writing fails. Most tests
 * inject a fixed clock so that time stamps can be compared as literal text. The recovery tests
 * write before, during and after a fault: no Write may throw, and the first line after recovery
 * must arrive. For this FlakyStream shares a FlakyDisk with the test, which switches the failure
 * on and off beneath an open sink.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Logging;

namespace CrudeTower.Tests.Platform.Logging;

public sealed class RollingFileLogSinkTests : IDisposable
{
    /// <summary>
    /// The 250 milliseconds make the fraction visible in the output, as in "12:00:00.250Z".
    /// </summary>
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

        // A second sink on the same path shows that reopening appends: the two lines of the first
        // sink must still be there.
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

    /// <summary>
    /// The third case is the subtle one. Its target, home/.bashrc, looks as if it lies inside the
    /// log folder, but "home" is itself a link to another folder, so comparing path texts would let
    /// it through. The dangling link matters because opening it for writing would create the
    /// missing target.
    /// </summary>
    [Theory]
    [InlineData("a file elsewhere", false)]
    [InlineData("a dangling link elsewhere", false)]
    [InlineData("a link through a linked folder", false)]
    [InlineData("a file in the same folder", true)]
    public void ALogFileThatIsALinkIsWrittenOnlyWhenItStaysInItsFolder(string link, bool followed)
    {
        using var elsewhere = new TempFolder();
        var bashrc = elsewhere.File(".bashrc");
        File.WriteAllText(bashrc, "export PATH\n");
        var target = link switch
        {
            "a file elsewhere" => bashrc,
            "a dangling link elsewhere" => elsewhere.File("new-file"),
            "a link through a linked folder" => _folder.File("home/.bashrc"),
            _ => _folder.File("real.log"),
        };
        if (link == "a link through a linked folder")
            Directory.CreateSymbolicLink(_folder.File("home"), elsewhere.Path);
        File.CreateSymbolicLink(_folder.File("crudetower.log"), target);

        using (var sink = new RollingFileLogSink(_folder.Path, utcNow: () => Noon))
        {
            sink.Write(LogLevel.Error, "Preferences", "commit failed");
            sink.Write(LogLevel.Info, "Http", "clock read");
        }

        Assert.Equal("export PATH\n", File.ReadAllText(bashrc));
        Assert.False(File.Exists(elsewhere.File("new-file")), "the log created a file outside its folder");
        // A real.log that does not exist counts as zero lines, so one assertion covers both
        // outcomes: two lines when the link is followed, none when it is refused.
        Assert.Equal(followed ? 2 : 0, File.Exists(_folder.File("real.log")) ? File.ReadAllLines(_folder.File("real.log")).Length : 0);
    }

    [Fact]
    public void ControlCharactersInAMessageAreWrittenAsEscapesAndLineBreaksStay()
    {
        // ESC, BEL, CR and U+009B must come out as \x1B, \x07, \x0D and \x9B, so that a message
        // cannot steer the terminal it is shown in. The \n is kept, so the message takes two lines
        // in the file and the second has no time stamp.
        using (var sink = new RollingFileLogSink(_folder.Path, utcNow: () => Noon))
            sink.Write(LogLevel.Warning, "GameManager", "HTTP 503 \u001b]0;owned\u0007\r\u009b\nat the next line");

        Assert.Equal(
            new[] { "2025-03-01T12:00:00.250Z [Warning] GameManager: HTTP 503 \\x1B]0;owned\\x07\\x0D\\x9B", "at the next line" },
            File.ReadAllLines(_folder.File("crudetower.log")));
    }

    [Fact]
    public void AFullFileRollsOverAndOnlyOneOldFileIsKept()
    {
        using var sink = new RollingFileLogSink(_folder.Path, maxBytes: 2048, utcNow: () => Noon);
        // Each line is 87 characters and a line feed, 88 bytes, so at most 23 fit into 2048 bytes
        // and 100 lines force several roll-overs. The fixed-width number keeps the lines equally
        // long and distinct.
        for (var i = 0; i < 100; i++)
            sink.Write(LogLevel.Info, "Test", $"line {i:000} " + new string('.', 40));

        var current = File.ReadAllLines(sink.FilePath);
        var old = File.ReadAllLines(sink.OldFilePath);
        Assert.True(new FileInfo(sink.FilePath).Length <= 2048);
        Assert.True(new FileInfo(sink.OldFilePath).Length <= 2048);
        Assert.EndsWith("line 099 " + new string('.', 40), current[^1]);
        // If a line were written twice, or copied into both files at a roll-over, the distinct
        // count would be smaller than the sum.
        Assert.Equal(old.Length + current.Length, old.Concat(current).Distinct().Count());
        Assert.Contains("line 0", old[^1]);
        // Split at spaces, a line gives the time, [Info], Test:, line and then the number at index
        // 4. The first number in the current file must directly follow the last in the old one, or
        // a line was lost at the roll-over.
        Assert.Equal(
            int.Parse(old[^1].Split(' ')[4]) + 1,
            int.Parse(current[0].Split(' ')[4]));
        // Several roll-overs have happened by now, so a count of two shows that older files were
        // not left behind.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenNeverThrows()
    {
        // A plain file already has the folder's name, so the folder cannot be created and there is
        // nowhere to put a log.
        File.WriteAllText(_folder.File("blocked"), "a file where the folder should be");
        using var sink = new RollingFileLogSink(_folder.File("blocked"));

        sink.Write(LogLevel.Error, "Test", "lost");
        // The second write checks that the state left by the first failure does not make a later
        // call throw.
        sink.Write(LogLevel.Error, "Test", "lost again");

        Assert.Equal("a file where the folder should be", File.ReadAllText(_folder.File("blocked")));
    }

    [TinyDiskFact]
    public void OnAFullDiskLinesAreDroppedWithoutThrowingAndLoggingResumesOnceThereIsRoom()
    {
        using var disk = new TinyDisk();
        using var sink = new RollingFileLogSink(disk.Path, utcNow: () => Noon);
        // This line is written while there is still room, so the file already exists and holds
        // data when the disk fills up.
        sink.Write(LogLevel.Info, "Test", "before");
        disk.Fill();

        // Enough lines to fill the file's last block too; every one after the first failure must not throw either.
        for (var i = 0; i < 200; i++)
            sink.Write(LogLevel.Error, "Test", $"lost {i} " + new string('.', 100));
        disk.Free();
        sink.Write(LogLevel.Info, "Test", "after");

        // Some of the "lost" lines may have fitted, whole or in part, so just the first and last
        // lines are checked. EndsWith on the last one tolerates the remains of a cut-off line in
        // front of it.
        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal("2025-03-01T12:00:00.250Z [Info] Test: before", lines[0]);
        Assert.EndsWith("[Info] Test: after", lines[^1]);
    }

    public static TheoryData<string> StreamFailures => new() { "disk full", "file closed under the writer" };

    [Theory]
    [MemberData(nameof(StreamFailures))]
    public void AStreamThatFailsNeverThrowsAndTheNextLineOpensAFreshFile(string failure)
    {
        var disk = new FlakyDisk { Failure = failure };
        // OpenStream is replaced before the first Write. Each opening yields a new FlakyStream on
        // the same disk, so Opened counts openings and Written gathers the bytes from all of them.
        using var sink = new RollingFileLogSink(_folder.Path, utcNow: () => Noon) { OpenStream = _ => new FlakyStream(disk) };
        sink.Write(LogLevel.Info, "Test", "one");

        disk.Failing = true;
        for (var i = 0; i < 5; i++)
            sink.Write(LogLevel.Error, "Test", "lost");
        disk.Failing = false;
        sink.Write(LogLevel.Info, "Test", "two");

        // The comparison is exact so that no "lost" line can turn up late. In the "disk full" case
        // the failed stream still holds its bytes, and flushing it again after recovery would
        // write them ahead of "two".
        Assert.Equal(
            "2025-03-01T12:00:00.250Z [Info] Test: one\n2025-03-01T12:00:00.250Z [Info] Test: two\n",
            System.Text.Encoding.UTF8.GetString(disk.Written.ToArray()));
        Assert.True(disk.Opened >= 2, "the failed file was never let go");
    }

    private sealed class FlakyDisk
    {
        /// <summary>
        /// "disk full" makes a flush throw IOException and leaves the stream open; any other text
        /// makes it close the stream and throw ObjectDisposedException.
        /// </summary>
        public string Failure { get; init; } = "";

        public bool Failing { get; set; }

        public int Opened { get; set; }

        /// <summary>
        /// This belongs to the disk and not to a stream, so what was flushed survives when a stream
        /// is dropped and another is opened.
        /// </summary>
        public MemoryStream Written { get; } = new();
    }

    /// <summary>
    /// A buffered file whose disk can fail, as a file stream is: writes are held until a flush, a
    /// flush that fails keeps them, and closing flushes (and so fails) once more before it lets go.
    /// </summary>
    private sealed class FlakyStream : Stream
    {
        private readonly FlakyDisk _disk;
        private readonly MemoryStream _pending = new();
        private bool _closed;

        public FlakyStream(FlakyDisk disk)
        {
            _disk = disk;
            disk.Opened++;
        }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        /// <summary>
        /// Bytes not yet flushed count too, so a caller that measures the file sees what it has
        /// written so far. Once closed, asking for the length throws.
        /// </summary>
        public override long Length => _closed ? throw new ObjectDisposedException("file") : _disk.Written.Length + _pending.Length;

        public override long Position { get => Length; set => throw new NotSupportedException(); }

        /// <summary>
        /// Writing succeeds even while the disk is failing, because the bytes only go into the
        /// buffer; the error shows up at the next flush.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            _pending.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            // The failure is thrown before anything is copied or cleared, so the pending bytes
            // stay in the buffer.
            if (_disk.Failing)
            {
                if (_disk.Failure == "disk full")
                    throw new IOException("No space left on device");
                // Marking the stream closed first makes later writes and flushes throw as well,
                // and makes Dispose skip its own flush.
                _closed = true;
                throw new ObjectDisposedException("file");
            }

            _pending.WriteTo(_disk.Written);
            _pending.SetLength(0);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Closing can throw, since it flushes first. The finally block still marks the stream
            // closed, so a second Dispose does not flush again.
            try
            {
                if (disposing && !_closed)
                    Flush();
            }
            finally
            {
                _closed = true;
                base.Dispose(disposing);
            }
        }
    }
}
