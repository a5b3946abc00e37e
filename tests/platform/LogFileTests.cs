/*
 * Tests the log file on real files: what reaches it, how it rolls over at its size cap, and how a
 * failure to open is reported. A Log works without a file until KeepIn attaches one and goes on
 * working after CloseFile. Each test gets its own temporary folder, which Dispose deletes, so the
 * files must be closed by then.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("night-gym-logs-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string Current => LogFile.PathIn(_data);

    private string Previous => Current + LogFile.PreviousSuffix;

    [Fact]
    public void TheFileGetsTheLinesLoggedBeforeItWasOpenedThenEveryLineAndEachRunAppends()
    {
        var log = new Log(null);
        // Logged while no file is attached, so the log has to hold the line and write it out at
        // KeepIn.
        log.Warning("settings.json: unknown setting 'x'");
        using (var file = LogFile.Open(_data, out var failure))
        {
            Assert.Null(failure);
            log.KeepIn(file!);
            log.Error("the screenshot could not be written");
        }
        log.CloseFile();
        // This line must not reach the file; the collection below has room for three lines and
        // would fail on a fourth.
        log.Info("after the file was closed");
        var second = new Log(null);
        second.KeepIn(LogFile.Open(_data, out _)!);
        second.Info("the second run");
        second.CloseFile();

        var lines = File.ReadAllLines(Current);
        Assert.Equal(2, lines.Count(l => l.Contains($"Night Gym {AppVersion.Text} started", StringComparison.Ordinal)));
        // The first 13 characters are the time, such as "12:34:56.789", and a space. They are cut
        // off so that the rest can be compared exactly.
        Assert.Collection(lines.Select(l => l[13..]).Where(l => !l.StartsWith("===", StringComparison.Ordinal)),
            l => Assert.Equal("warn: settings.json: unknown setting 'x'", l),
            l => Assert.Equal("error: the screenshot could not be written", l),
            l => Assert.Equal("info: the second run", l));
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d warn: ", lines[1]);
    }

    [Fact]
    public void PastTheCapTheFileBecomesThePreviousOneAndOnlyOnePreviousIsKept()
    {
        var log = new Log(null);
        log.KeepIn(LogFile.Open(_data, out _, maxBytes: 1000)!);
        // A line comes to roughly 70 bytes, so 100 of them pass the 1000-byte cap several times
        // and force repeated rollovers.
        for (var i = 0; i < 100; i++)
        {
            log.Info($"line {i:000} " + new string('x', 40));
        }
        log.CloseFile();

        Assert.Equal([FileName(Current), FileName(Previous)], Directory.GetFiles(Path.GetDirectoryName(Current)!).Select(FileName).Order());
        // The lower bound holds because a file is rolled over when the next line no longer fits,
        // and a line is shorter than 100 bytes.
        Assert.InRange(new FileInfo(Previous).Length, 900, 1000);
        Assert.InRange(new FileInfo(Current).Length, 1, 1000);
        // Nothing lost between the two: the previous file's lines and the current one's run on to the last.
        var numbers = File.ReadAllLines(Previous).Concat(File.ReadAllLines(Current))
            .Select(l => int.Parse(System.Text.RegularExpressions.Regex.Match(l, @"info: line (\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
        // The oldest lines may be gone, but those left must be unbroken up to 99. If 28 remain,
        // they are 72 to 99.
        Assert.Equal(Enumerable.Range(100 - numbers.Length, numbers.Length), numbers);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLogSaysWhy()
    {
        // A plain file stands where the folder should be, so no log can be created beneath it.
        var blocker = Path.Combine(_data, "a-file");
        File.WriteAllText(blocker, "");
        Assert.Null(LogFile.Open(blocker, out var failure));
        Assert.False(string.IsNullOrEmpty(failure));
    }

    private static string FileName(string path) => Path.GetFileName(path);
}
