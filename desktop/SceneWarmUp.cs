using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Builds the first scene once on a worker, in a headless run of its own, while the window opens.</summary>
/// <remarks>
/// Most of a first build of the gym is the runtime meeting its code for the first time (types loaded, methods bound
/// and compiled) and the models every run shares being made; a second build takes about a quarter of the time. The
/// window takes as long to open and keeps the drawing thread waiting, so the worker pays the first build meanwhile.
/// The headless run ends before the game's own host is built (one host at a time), as a run to the title and back
/// would; it builds the scene without starting it, so it plays no sound, saves nothing and asks nothing of the net.
/// </remarks>
internal static class SceneWarmUp
{
    public static Task Begin(Func<SceneRegistry> scenes, string scene, PlayerSettings player)
    {
        // Spoken in the player's language, so the run's switch of the string table changes nothing the window shows.
        var language = player.ShownLanguage;
        return Task.Run(() =>
        {
            try
            {
                var quiet = PlayerSettings.InMemory();
                quiet.RunLanguage = language;
                using var headless = new HeadlessHost(scenes(), player: quiet);
                headless.Host.LoadScene(scene);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only time is lost: the game's own build meets the same failure and reports it.
            }
        });
    }
}
