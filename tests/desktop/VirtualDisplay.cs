using System.Diagnostics;

namespace NightGym.Tests.Desktop;

/// <summary>The window tests' own X server: an Xvfb of 1280x720 started once per test run and ended with it.</summary>
/// <remarks>The app under test gets this display and never the developer's, so no window opens on their desktop and
/// the tests see the same screen size everywhere.</remarks>
internal sealed class VirtualDisplay
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly Lazy<VirtualDisplay?> Started = new(Start);
    private static string _failure = "";
    private readonly Process _server;

    private VirtualDisplay(string name, Process server) => (Name, _server) = (name, server);

    /// <summary>The display's name, ":N".</summary>
    public string Name { get; }

    /// <summary>The shared display, started at the first call; null when none can be started (see <see cref="Failure"/>).</summary>
    public static VirtualDisplay? Shared => Started.Value;

    /// <summary>Why no display could be started.</summary>
    public static string Failure => Shared == null ? _failure : "";

    private static VirtualDisplay? Start()
    {
        var xvfb = OnPath("Xvfb");
        if (xvfb == null)
        {
            _failure = "Xvfb is not installed, so the window tests cannot start a display of their own (apt-get install xvfb; see .ci/run).";
            return null;
        }
        // A number no other server holds: its lock file and socket are absent. A race with another run shows as a
        // server that exits at once, and the next number is tried.
        for (var number = 140 + Environment.ProcessId % 200; number < 1000; number += 7)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(a);
            }
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.OutputDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Its socket appears a moment before it takes clients.
            while (!server.HasExited && !(File.Exists($"/tmp/.X11-unix/X{number}") && XTest.Answers($":{number}")) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
            if (server.HasExited || !XTest.Answers($":{number}"))
            {
                if (!server.HasExited)
                {
                    server.Kill();
                }
                server.Dispose();
                continue;
            }
            var display = new VirtualDisplay($":{number}", server);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Stop();
            return display;
        }
        _failure = "Xvfb did not start on any free display number.";
        return null;
    }

    /// <summary>The program's full path, or null when no folder of the PATH has it.</summary>
    public static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>Runs an X client on this display; its standard output.</summary>
    public string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(OnPath(program) ?? program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit(10_000);
        return output.Result;
    }

    private void Stop()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
