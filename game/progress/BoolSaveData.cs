using NightGym.Platform;

namespace NightGym.Game.Progress;

/// <summary>Booleans on the progress store: 1 is true, anything else is false.</summary>
public static class BoolSaveData
{
    public static void SetBool(string key, bool value) => RunScope.Current.Store.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => RunScope.Current.Store.GetInt(key, defaultValue ? 1 : 0) == 1;
}
