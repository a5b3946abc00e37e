namespace NightGym.Platform;

/// <summary>How the command line reads one option: "--name=value", "--name value", or "--name" alone.</summary>
public static class OptionWord
{
    /// <summary>Splits the option at <paramref name="i"/> (which starts with "--"); takes the next word as its value
    /// unless that is an option itself, moving <paramref name="i"/> past it. The value is null when none was given.</summary>
    public static (string Name, string? Value) Take(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i][2..];
        var eq = name.IndexOf('=');
        if (eq >= 0)
        {
            return (name[..eq], name[(eq + 1)..]);
        }
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return (name, args[++i]);
        }
        return (name, null);
    }
}
