using System.Globalization;
using System.Text;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.Logging;

/// <summary>
/// Writes log lines to a file in the data folder. When the file would grow past
/// <see cref="MaxBytes"/> it is renamed to "NAME.1" (replacing the older one) and a new file is
/// started, so at most two files are kept. Lines may come from any thread. A failure to write
/// never reaches the caller: it is reported once on standard error and the line is dropped.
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
        var line = string.Create(CultureInfo.InvariantCulture, $"{_utcNow():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {category}: {message}\n");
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
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _writer?.Dispose();
                _writer = null;
                if (!_failed)
                    Console.Error.WriteLine($"[Error] Log: cannot write '{FilePath}': {ex.Message}");
                _failed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private StreamWriter Roll()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(FilePath, OldFilePath, overwrite: true);
        return _writer = Open();
    }
}
