namespace NightGym.Tests;

/// <summary>A fact that runs only when an environment variable names where to write its output; otherwise reported skipped.</summary>
public sealed class OptInFactAttribute : FactAttribute
{
    public OptInFactAttribute(string variable, string purpose)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable)))
        {
            Skip = $"Set {variable} to a folder to {purpose}.";
        }
    }
}
