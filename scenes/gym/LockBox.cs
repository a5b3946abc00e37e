using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>A closed box with a hinged lid: "{name}" (body), "{name}LidHinge"/"{name}Lid", "{name}Dials"; a box that
/// holds something gets a capped lid deep enough to cover it.</summary>
/// <remarks>The lid rests at its hinge's origin with no rotation, so a lid pose is a plain local pose under the
/// hinge, which sits on the back top edge. The box is built facing a viewer with the given yaw: its front
/// faces that viewer.</remarks>
internal static class LockBox
{
    private static readonly Color4 Lining = Color4.Hex(0xeee3cc);

    public sealed record Parts(SceneObject Body, SceneObject Lid, SceneObject Dials, Vector3 Center, Vector3 Size, float ViewerYaw)
    {
        /// <summary>World centre of the front face, a little towards the viewer.</summary>
        public Vector3 Front(float outward = 0) => Center - Forward * (Size.Z / 2 + outward);

        public Vector3 Forward => new(MathF.Sin(ViewerYaw * MathF.PI / 180), 0, MathF.Cos(ViewerYaw * MathF.PI / 180));
    }

    public static Parts Build(SceneObject parent, string name, Vector3 center, Vector3 size, float viewerYaw, Color4 color,
        Picture? picture = null, Picture? front = null, float lidThickness = 0.06f, float capHeight = 0)
    {
        var body = Group(parent, name, center, new Vector3(0, viewerYaw, 0));
        var (w, h, d) = (size.X, size.Y, size.Z);
        Box(body, name + "Shell", Vector3.Zero, new Vector3(w, h, d), color, picture);
        // The inside seen when the lid is up: a pale felt lining, so what lies in the box stands out from it at a
        // glance, framed by the box's walls, which stand just inside the lid's cap and so show only while it is up.
        // The lining fills what the walls leave, its corners clear of them, as the light is baked at the corners.
        var (wt, wall) = (Math.Min(w, d) * 0.08f, capHeight * 0.8f);
        var (ox, oz) = (w / 2 - 0.015f, d / 2 - 0.015f);
        var open = capHeight > 0 ? new Vector3(2 * (ox - wt) - 0.004f, 0.004f, 2 * (oz - wt) - 0.004f) : new Vector3(w * 0.86f, 0.004f, d * 0.86f);
        Box(body, name + "Inside", new Vector3(0, h / 2 + 0.004f, 0), open, Lining);
        if (capHeight > 0)
        {
            var y = h / 2 + wall / 2;
            var inner = color.Scaled(1.15f);
            foreach (var (at, extent) in new (Vector3, Vector3)[]
            {
                (new(0, y, -oz + wt / 2), new(2 * ox, wall, wt)), (new(0, y, oz - wt / 2), new(2 * ox, wall, wt)),
                (new(-ox + wt / 2, y, 0), new(wt, wall, 2 * oz - 2 * wt)), (new(ox - wt / 2, y, 0), new(wt, wall, 2 * oz - 2 * wt)),
            })
            {
                Props.Bevel.On(Box(body, name + "InsideWall", at, extent, inner), wt * 0.3f);
            }
        }
        if (front != null)
        {
            Decal(body, name + "Face", new Vector3(0, 0, -d / 2 - 0.006f), w * 0.9f, h * 0.8f, 0, front);
        }
        var dials = Group(body, name + "Dials", new Vector3(0, 0, -d / 2 - 0.01f));
        var hinge = Group(body, name + "LidHinge", new Vector3(0, h / 2, d / 2));
        var lid = Group(hinge, name + "Lid");
        Box(lid, name + "LidPlate", new Vector3(0, capHeight + lidThickness / 2, -d / 2), new Vector3(w + 0.02f, lidThickness, d + 0.02f),
            color.Scaled(0.85f), picture);
        if (capHeight > 0)
        {
            // The lid is a shallow cap: its rim stands round what lies on the box, so nothing shows while it is shut.
            var rim = color.Scaled(0.8f);
            var (t, y) = (0.02f, capHeight / 2);
            Box(lid, name + "LidRimFront", new Vector3(0, y, -d - 0.01f + t / 2), new Vector3(w + 0.02f, capHeight, t), rim, picture);
            Box(lid, name + "LidRimBack", new Vector3(0, y, 0.01f - t / 2), new Vector3(w + 0.02f, capHeight, t), rim, picture);
            Box(lid, name + "LidRimLeft", new Vector3(-w / 2 - 0.01f + t / 2, y, -d / 2), new Vector3(t, capHeight, d + 0.02f), rim, picture);
            Box(lid, name + "LidRimRight", new Vector3(w / 2 + 0.01f - t / 2, y, -d / 2), new Vector3(t, capHeight, d + 0.02f), rim, picture);
        }
        // The lid swings open at the box's own view: baked shut, it would leave the lining as dark as a closed box.
        foreach (var mesh in lid.GetComponentsInChildren<MeshRenderer>())
        {
            mesh.CastsBakedShadow = false;
        }
        return new Parts(body, lid, dials, center, size, viewerYaw);
    }

    /// <summary>Look-closer target over the box, and a hidden one slightly nearer for the open box; both ride on the
    /// box, so they move with it.</summary>
    public static TapCameraMove Targets(Parts box, string name, string from, string closedView, string openView,
        string sound = "MoveSound", string openSound = "WoodLockerSound")
    {
        Zoom(box.Body, "To" + closedView, Vector3.Zero, box.Size + new Vector3(0.08f), from, closedView, sound);
        var open = Zoom(box.Body, name + "OpenCollider", new Vector3(0, 0, -0.01f), box.Size + new Vector3(0.16f), from, openView, openSound);
        open.Object.Hide();
        return open;
    }

    /// <summary>A pilot lamp on the box's front, at a point of the front given from its middle: dark while the
    /// box is locked, green from the moment <paramref name="opened"/> is first shown, also after a reload.</summary>
    public static void DoneLamp(SceneObject front, string name, Vector3 at, float diameter, SceneObject opened)
    {
        var lamp = Group(front, name, at);
        Cyl(lamp, name + "Bezel", new Vector3(0, 0, 0.004f), diameter * 1.35f, 0.012f, Color4.Hex(0x2b2e33), new Vector3(90, 0, 0));
        var off = Cyl(lamp, name + "Off", new Vector3(0, 0, -0.004f), diameter, 0.01f, Color4.Hex(0x3a4a3e), new Vector3(90, 0, 0));
        var on = Cyl(lamp, name + "On", new Vector3(0, 0, -0.004f), diameter, 0.01f, Color4.Hex(0x3dff7a), new Vector3(90, 0, 0), unlit: true).Hide();
        var swap = opened.AddComponent<Locks.ShowWithThis>();
        swap.Shown = [on];
        swap.Hidden = [off];
    }
}
