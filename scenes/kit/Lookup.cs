using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>Finds placed objects by name so one part of a scene can wire another without a path.</summary>
public static class Lookup
{
    /// <summary>The one object of that name in the subtree, shown or hidden; a missing or doubled name is a scene fault.</summary>
    public static SceneObject Unique(this SceneObject root, string name)
    {
        SceneObject? found = null;
        var count = 0;
        Walk(root, name, ref found, ref count);
        return count switch
        {
            1 => found!,
            0 => throw new InvalidOperationException($"no object named '{name}' under '{root.Name}'"),
            _ => throw new InvalidOperationException($"{count} objects named '{name}' under '{root.Name}'"),
        };
    }

    /// <summary>The one object of that name under a named ancestor, for names used in several places ("OK").</summary>
    public static SceneObject Unique(this SceneObject root, string ancestor, string name) => root.Unique(ancestor).Unique(name);

    private static void Walk(SceneObject obj, string name, ref SceneObject? found, ref int count)
    {
        if (obj.Name == name)
        {
            found = obj;
            count++;
        }
        foreach (var child in obj.Children)
        {
            Walk(child, name, ref found, ref count);
        }
    }
}
