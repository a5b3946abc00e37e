namespace NightGym.Desktop;

/// <summary>One command-line option: its name, what its value looks like (null: none, a switch) and its line of help.</summary>
/// <param name="Setting">A setting of the game (also in the settings file and the environment), not a launch option.</param>
internal sealed record OptionHelp(string Name, string? Value, string Text, bool Setting = false)
{
    /// <summary>The option as --help prints it: "--frames N".</summary>
    public string Spelling => Value == null ? "--" + Name : $"--{Name} {Value}";
}
