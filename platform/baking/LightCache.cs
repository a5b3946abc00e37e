namespace NightGym.Platform.Baking;

/// <summary>Where baked light is kept: a per-user cache folder outside the source tree, one file per scene hash.</summary>
/// <remarks>Files are named by the hash of what they were baked from, so builds of different checkouts share the
/// folder without ever reading each other's light for a scene that differs.</remarks>
public static class LightCache
{
    public const string FolderVariable = "NIGHTGYM_LIGHT_CACHE";

    /// <summary>Bakes kept; older ones are removed when a new one is written.</summary>
    private const int Kept = 12;

    public static string Folder()
    {
        var chosen = Environment.GetEnvironmentVariable(FolderVariable);
        return string.IsNullOrEmpty(chosen) ? UserFolder() : chosen;
    }

    /// <summary>The per-user cache, whatever the variable says.</summary>
    public static string UserFolder()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache))
        {
            cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }
        return Path.Combine(cache, "night-gym", "light");
    }

    public static string PathFor(ulong hash, string? folder = null) => Path.Combine(folder ?? Folder(), $"{hash:x16}.light");

    /// <summary>A published app carries the light of the scene it was built with beside it.</summary>
    public static string ShippedFolder() => Path.Combine(AppContext.BaseDirectory, "light");

    /// <summary>The bake for this hash: from the cache, else the one shipped with the app; the cache's path when neither has it.</summary>
    public static string Find(ulong hash)
    {
        var cached = PathFor(hash);
        var shipped = PathFor(hash, ShippedFolder());
        return !File.Exists(cached) && File.Exists(shipped) ? shipped : cached;
    }

    /// <summary>Removes all but the newest bakes (or the newest <paramref name="kept"/> files matching <paramref name="pattern"/>).</summary>
    public static void Prune(string? folder = null, string pattern = "*.light", int kept = Kept)
    {
        try
        {
            var files = new DirectoryInfo(folder ?? Folder()).GetFiles(pattern).OrderByDescending(f => f.LastWriteTimeUtc).Skip(kept);
            foreach (var file in files)
            {
                file.Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another build is pruning or writing at the same moment; the next bake tidies up.
        }
    }
}
