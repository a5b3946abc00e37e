using System.Reflection;

namespace NightGym.Platform;

/// <summary>The game's version as the build stamped it: the version, then "+" and the commit it was built from.</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
