namespace NightGym.Platform;

/// <summary>The scenes by name: each a builder that creates its objects and sets their fields.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<GameHost>> _builders = new(StringComparer.Ordinal);

    public SceneRegistry Add(string name, Action<GameHost> build)
    {
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Action<GameHost> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"no scene named '{name}'");
}
