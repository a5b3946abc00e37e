namespace NightGym.Platform;

/// <summary>The log and the error log. Lines go to the sink (stderr by default), to the log file once one is kept, and
/// are kept for tests.</summary>
public sealed class Log
{
    private readonly TextWriter? _sink;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private LogFile? _file;

    /// <param name="sink">Where lines go; null keeps them in memory only.</param>
    public Log(TextWriter? sink) => _sink = sink;

    /// <summary>A log that writes to the standard error stream.</summary>
    public static Log ToStandardError() => new(Console.Error);

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warn", message);

    public void Error(string message)
    {
        Write("error", message);
        ErrorLogged?.Invoke(message);
    }

    /// <summary>Raised after each error line, on the thread that logged it.</summary>
    public event Action<string>? ErrorLogged;

    /// <summary>From now on every line also goes to the file, which first gets the lines logged before it was known.</summary>
    public void KeepIn(LogFile file)
    {
        lock (_gate)
        {
            foreach (var line in _lines)
            {
                file.WriteLine(line);
            }
            _file = file;
        }
    }

    /// <summary>Closes the log file, if one is kept; later lines go only to the sink.</summary>
    public void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Every line written so far, as "level: message".</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    private void Write(string level, string message)
    {
        var line = $"{level}: {message}";
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > 2000)
            {
                _lines.RemoveRange(0, 1000);
            }
            _sink?.WriteLine(line);
            _file?.WriteLine(line);
        }
    }
}
