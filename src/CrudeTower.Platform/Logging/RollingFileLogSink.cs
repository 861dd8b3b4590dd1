using System.Globalization;
using System.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Logging;

/// <summary>
/// Writes log lines to a file in the data folder. When the file would grow past
/// <see cref="MaxBytes"/> it is renamed to "NAME.1" (replacing the older one) and a new file is
/// started, so at most two files are kept. Lines may come from any thread. A failure to write
/// (a full disk, a removed folder) never reaches the caller: it is reported once on standard
/// error, the line is dropped and the file closed; the next line opens it again, so logging
/// resumes once the disk has room. A log file that is a link leading out of its folder is never
/// written through; control characters in a message are written as escapes, never as themselves.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const string DefaultFileName = "crudetower.log";

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _writer;
    private bool _failed;

    public RollingFileLogSink(string directory, string fileName = DefaultFileName, long maxBytes = DefaultMaxBytes, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Combine(directory, fileName);
        MaxBytes = Math.Max(1024, maxBytes);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    public string OldFilePath => FilePath + ".1";

    public long MaxBytes { get; }

    public void Write(LogLevel level, string category, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{_utcNow():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {category}: {PrintableText.Of(message, keepLineBreaks: true)}\n");
        lock (_gate)
        {
            try
            {
                var writer = _writer ??= Open();
                if (writer.BaseStream.Length > 0 && writer.BaseStream.Length + Encoding.UTF8.GetByteCount(line) > MaxBytes)
                    writer = Roll();
                writer.Write(line);
                writer.Flush();
                _failed = false;
            }
            catch (Exception ex)
            {
                // Logging is never a reason to stop the game, whatever went wrong.
                Close();
                if (!_failed)
                    Console.Error.WriteLine($"[Error] Log: cannot write '{FilePath}': {ex.Message}");
                _failed = true;
            }
        }
    }

    /// <summary>Opens the file for appending; tests swap in a stream that fails.</summary>
    internal Func<string, Stream> OpenStream { get; set; } = path =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private StreamWriter Open()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        // A link put in place of the log would have it appended to any file the player may write.
        if (FolderLinks.LeadsOutside(folder, FilePath, out var target))
            throw new IOException($"it is a link to '{target}', outside the data folder; nothing is logged to it");
        return new StreamWriter(OpenStream(FilePath), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private StreamWriter Roll()
    {
        Close();
        File.Move(FilePath, OldFilePath, overwrite: true);
        return _writer = Open();
    }

    /// <summary>
    /// Lets go of the file. Closing flushes what is buffered, which fails again on a full disk;
    /// the file is closed all the same, and the writer is forgotten so the next line starts afresh.
    /// </summary>
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception)
        {
            // What could not be written is lost; Write reports the failure once.
        }
    }
}
