using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The four security cameras, each drawn just behind the pose of its "CameraN" view.</summary>
internal static class SecurityCameras
{
    private static readonly (string Name, Vector3 Position, Vector3 Rotate)[] Poses =
    [
        ("SecurityCamera1", new(34.799f, 12.31f, 44.672f), new(53.248f, 224.204f, 1.734f)),
        ("SecurityCamera2", new(-3.63f, 12.31f, 43.93f), new(40.922f, 132.077f, -0.038f)),
        ("SecurityCamera3", new(-3.63f, 12.31f, 11.14f), new(40.922f, 132.077f, -0.038f)),
        ("SecurityCamera4", new(31.02f, 12.31f, 11.37f), new(40.922f, -103.887f, -0.038f)),
    ];

    /// <summary>The pose of a camera's view ("Camera1".."Camera4"), the one its feed on the PC is drawn from.</summary>
    public static (Vector3 Position, Vector3 Rotate) Pose(string view)
    {
        var (_, position, rotate) = Poses.Single(p => p.Name == "Security" + view);
        return (position, rotate);
    }

    public static void Build(SceneObject world)
    {
        var group = Group(world, "SecurityCameras");
        foreach (var (name, position, rotate) in Poses)
        {
            var cam = Group(group, name, position, rotate);
            // Everything sits behind the view's near plane, so the view itself stays clear.
            Box(cam, "Body", new(0, 0, -0.5f), new(0.36f, 0.32f, 0.6f), Color4.Hex(0xe6e8ea));
            Cyl(cam, "Lens", new(0, 0, -0.16f), 0.2f, 0.1f, GymLook.Black, new Vector3(90, 0, 0));
            Ball(cam, "Led", new(0.12f, 0.12f, -0.21f), 0.05f, Color4.Hex(0xff3b30)).GetComponent<MeshRenderer>()!.Unlit = true;
            var body = Vector3.Transform(new Vector3(0, 0, -0.5f), cam.WorldMatrix);
            var top = GymShell.Ceiling;
            Cyl(group, name + "Mount", new(body.X, (body.Y + top) / 2, body.Z), 0.08f, top - body.Y, GymLook.DarkSteel);
        }
    }
}
