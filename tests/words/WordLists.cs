using System.Reflection;
using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Tests.Words;

/// <summary>Every entry of the string table: the word lists of all three assemblies, each touched so it registers.</summary>
internal static class WordLists
{
    public static readonly Assembly[] Assemblies =
        [typeof(Phrase).Assembly, typeof(NightGym.Game.Words.GameWords).Assembly, typeof(NightGym.Scenes.SceneCatalog).Assembly];

    public static IReadOnlyList<Type> Lists { get; } = Assemblies.SelectMany(a => a.GetTypes())
        .Where(t => t.IsAbstract && t.IsSealed && t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Any(f => f.FieldType == typeof(Phrase) || f.FieldType.IsArray))
        .ToList();

    public static IReadOnlyList<Phrase> All()
    {
        foreach (var list in Lists)
        {
            RuntimeHelpers.RunClassConstructor(list.TypeHandle);
        }
        return StringTable.Registered();
    }

    /// <summary>Runs <paramref name="body"/> with the table in <paramref name="language"/>, then puts Japanese back.</summary>
    public static void In(string language, Action body)
    {
        StringTable.Use(language);
        try
        {
            body();
        }
        finally
        {
            StringTable.Use(StringTable.Japanese);
        }
    }
}
