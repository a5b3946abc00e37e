namespace NightGym.Tests.Sounds;

/// <summary>A fact that runs only when NIGHTGYM_SOUND_DIR names a folder to write the clips into.</summary>
public sealed class SoundExportFactAttribute : FactAttribute
{
    public const string Variable = "NIGHTGYM_SOUND_DIR";

    public SoundExportFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = $"Set {Variable} to a folder to write every clip there as WAV.";
        }
    }
}
