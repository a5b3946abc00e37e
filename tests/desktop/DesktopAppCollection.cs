namespace NightGym.Tests.Desktop;

/// <summary>Tests that start the real app: one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopAppCollection
{
    public const string Name = "Desktop app";
}
