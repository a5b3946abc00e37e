using System.Diagnostics;

namespace NightGym.Tests.Desktop;

/// <summary>Starts the built game in a real window and checks that it draws the demo room and exits cleanly.</summary>
/// <remarks>Needs a display; CI provides one with xvfb-run, and without one the test returns at once.</remarks>
[Collection(DesktopAppCollection.Name)]
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("night-gym-smoke-").FullName;

    [Fact]
    public void DemoSceneRunsAndSavesAScreenshotOfTheRoom()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        var shot = Path.Combine(_temp, "shot.png");
        var (exitCode, output) = RunApp("--scene", "DemoScene", "--frames", "30", "--screenshot", shot, "--data-dir", _temp);

        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was saved:\n{output}");
        var png = File.ReadAllBytes(shot);
        var (width, height) = PngPixels.Size(png);
        Assert.Equal((1280, 720), (width, height));
        // The centre of the view is the room's back wall, never the camera's clear colour (#101418).
        var (r, g, b) = PngPixels.At(png, width / 2, height / 2);
        Assert.False(Math.Abs(r - 0x10) < 8 && Math.Abs(g - 0x14) < 8 && Math.Abs(b - 0x18) < 8,
            $"the centre pixel ({r}, {g}, {b}) is the background colour");
    }

    [Fact]
    public void HelpPrintsTheOptionsWithoutOpeningAWindow()
    {
        var (exitCode, output) = RunApp("--help");
        Assert.Equal(0, exitCode);
        Assert.Contains("--screenshot", output);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_temp, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static (int ExitCode, string Output) RunApp(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AppPath());
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the app did not exit within 90 s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The app built beside this test assembly: desktop/bin/CONFIG/net10.0/NightGym.dll under the repository.</summary>
    /// <remarks>The tests project references the app so it is built first, but does not copy it; its
    /// output is found from the repository root, in the same configuration as the tests.</remarks>
    private static string AppPath()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = baseDir.Name;                       // net10.0
        var configuration = baseDir.Parent?.Name ?? "Debug"; // Debug or Release
        for (var dir = baseDir; dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NightGym.slnx")))
            {
                var app = Path.Combine(dir.FullName, "desktop", "bin", configuration, framework, "NightGym.dll");
                Assert.True(File.Exists(app), $"the app is not built at {app}");
                return app;
            }
        }
        throw new InvalidOperationException($"no repository root above {AppContext.BaseDirectory}");
    }
}
