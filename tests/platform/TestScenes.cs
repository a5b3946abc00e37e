using NightGym.Platform;

namespace NightGym.Tests.Platform;

/// <summary>Builds a one-off scene from a lambda and runs it on a headless host.</summary>
internal static class TestScenes
{
    public static HeadlessHost Run(Action<GameHost> build, string? dataFolder = null)
    {
        var scenes = new SceneRegistry().Add("Test", build).Add("Other", _ => { });
        var host = new HeadlessHost(scenes, dataFolder);
        host.Host.LoadScene("Test");
        return host;
    }
}
