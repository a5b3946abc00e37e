using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>Places the dials of a lock: "{name}" carries the hit area, the dial and its press, "{name}Face" the
/// pictures "{name}Pos{i}" of which only the first is shown at scene start.</summary>
/// <remarks>Built in a lock's dial anchor, whose local -Z faces the player; every picture is a flat quad just in
/// front of a bezel, so the dial reads like a key on a panel.</remarks>
internal static class Dials
{
    /// <summary>How far a face travels when pressed, as a share of the bezel's depth.</summary>
    private const float PressDepth = 0.6f;

    public static T Make<T>(SceneObject anchor, string name, Vector3 center, Vector2 size, string view, IReadOnlyList<Picture> pictures,
        Color4 bezel, float depth = 0.012f, bool unlit = false) where T : DialInput, new()
    {
        var dial = Group(anchor, name, center);
        Box(dial, name + "Bezel", new Vector3(0, 0, depth / 2), new Vector3(size.X * 1.08f, size.Y * 1.08f, depth), bezel);
        var face = Group(dial, name + "Face", new Vector3(0, 0, -0.002f));
        var objects = new SceneObject?[pictures.Count];
        for (var i = 0; i < pictures.Count; i++)
        {
            var pos = Decal(face, name + "Pos" + i, Vector3.Zero, size.X, size.Y, 0, pictures[i], unlit: unlit);
            if (i > 0)
            {
                pos.Hide();
            }
            objects[i] = pos;
        }
        Kit.Build.Hit(dial, new Vector3(0, 0, depth / 2), new Vector3(size.X * 1.08f, size.Y * 1.08f, depth + 0.02f));
        var input = dial.AddComponent<T>();
        input.EnableCameraPositionName = view;
        input.Objects = objects;
        var press = dial.AddComponent<DialPress>();
        press.Face = face;
        press.Travel = new Vector3(0, 0, depth * PressDepth);
        return input;
    }
}
