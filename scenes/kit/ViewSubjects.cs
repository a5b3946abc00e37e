using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>What the viewpoints of one part of the scene exist to show: at each view, the objects that must stand
/// whole inside the safe rectangle, and the signs among them whose text a player has to read there.</summary>
/// <remarks>Objects are named as placed, looked up under the object this is attached to; a name used more than once
/// is written with an ancestor that tells them apart, "Ancestor/Name". A view may be declared by several parts;
/// its subject is then all of them. Objects hidden in a state of the game are simply not part of the view in it.
/// A test projects every subject at its view, in the fresh gym and the late one.</remarks>
public sealed class ViewSubjects : Component
{
    private readonly List<Entry> _entries = new();

    public sealed record Entry(string View, IReadOnlyList<string> Objects, IReadOnlyList<string> Read);

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Declares the subjects of views under this object of the scene.</summary>
    public static ViewSubjects On(SceneObject root) => root.AddComponent<ViewSubjects>();

    /// <summary>At <paramref name="view"/>, these objects are what the player is there to see; those of
    /// <paramref name="read"/> carry text the player must read there, and belong to the subject too.</summary>
    public ViewSubjects View(string view, string[] objects, string[]? read = null)
    {
        _entries.Add(new Entry(view, objects, read ?? []));
        return this;
    }

    /// <summary>Every placed subject that the declarations give a view, leaving out names that match no object (a test
    /// reports those).</summary>
    public static List<SceneObject> All(IEnumerable<ViewSubjects> declarations, string view)
    {
        var all = new List<SceneObject>();
        foreach (var declaration in declarations)
        {
            foreach (var entry in declaration.Entries)
            {
                if (entry.View != view)
                {
                    continue;
                }
                foreach (var name in entry.Objects.Concat(entry.Read))
                {
                    try
                    {
                        all.Add(declaration.Resolve(name));
                    }
                    catch (InvalidOperationException)
                    {
                        // Misnamed: not a subject that can be shown.
                    }
                }
            }
        }
        return all;
    }

    /// <summary>The placed object of a declared name.</summary>
    public SceneObject Resolve(string name)
    {
        var slash = name.IndexOf('/');
        return slash < 0 ? Object.Unique(name) : Object.Unique(name[..slash], name[(slash + 1)..]);
    }
}
