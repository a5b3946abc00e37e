using System.Globalization;

namespace NightGym.Platform;

/// <summary>The log kept in the data folder as logs/night-gym.log, for a player to attach to a bug report.</summary>
/// <remarks>Capped: a line that would take the file past <see cref="MaxBytes"/> first moves it to night-gym.log.1 (the
/// one previous file kept, an older one is dropped) and starts a new one. Every line is flushed at once, so a crash or
/// a kill loses nothing that was logged.</remarks>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "night-gym.log";
    public const string PreviousSuffix = ".1";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly string _path;
    private StreamWriter _writer;

    private LogFile(string path, long maxBytes)
    {
        _path = path;
        MaxBytes = maxBytes;
        _writer = OpenForAppend(path);
    }

    public long MaxBytes { get; }

    /// <summary>The file's path: logs/night-gym.log in the data folder.</summary>
    public static string PathIn(string dataDir) => Path.Combine(dataDir, FolderName, FileName);

    /// <summary>Opens (or starts) the data folder's log and marks the start of this run in it; null with the reason when
    /// the folder cannot take it.</summary>
    public static LogFile? Open(string dataDir, out string? failure, long maxBytes = DefaultMaxBytes)
    {
        failure = null;
        try
        {
            var path = PathIn(dataDir);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var file = new LogFile(path, maxBytes);
            file.WriteLine($"=== Night Gym {AppVersion.Text} started {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC, process {Environment.ProcessId}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Writes one line with the time it was written; a line the disk refuses is dropped (stderr still has it).</summary>
    public void WriteLine(string line)
    {
        try
        {
            var text = DateTime.UtcNow.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
            if (_writer.BaseStream.Length > 0 && _writer.BaseStream.Length + _writer.Encoding.GetByteCount(text) + 1 > MaxBytes)
            {
                Rotate();
            }
            _writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Logging must never stop the game.
        }
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(_path, _path + PreviousSuffix, overwrite: true);
        _writer = OpenForAppend(_path);
    }

    private static StreamWriter OpenForAppend(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };

    public void Dispose() => _writer.Dispose();
}
