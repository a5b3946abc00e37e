/*
 * Holds the colours and surface pictures the area builders share, and gives the built world its
 * shine. GameScene.Create passes one instance to the builders, then calls Polish on the world
 * root. Polish knows a surface only by its exact colour or picture instance, so a near-copy of a
 * shade gets no match, and meshes added after the call are not visited.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>The gym's palette, and its surface materials (made once per run).</summary>
internal sealed class GymLook
{
    public static readonly Color4 Plaster = Color4.Hex(0xd9d0c1);
    public static readonly Color4 WarmWhite = Color4.Hex(0xf2ead8);
    public static readonly Color4 DarkWood = Color4.Hex(0x6b4a2f);
    public static readonly Color4 LightWood = Color4.Hex(0xb98a58);
    public static readonly Color4 Steel = Color4.Hex(0x9aa1a8);
    public static readonly Color4 DarkSteel = Color4.Hex(0x3b4046);
    public static readonly Color4 Black = Color4.Hex(0x15171a);
    public static readonly Color4 Upholstery = Color4.Hex(0x262a30);
    public static readonly Color4 Accent = Color4.Hex(0xd9552b);
    public static readonly Color4 Screen = Color4.Hex(0x0b0f14);
    public static readonly Color4 LampGlow = Color4.Hex(0xfff1c9);

    /// <summary>
    /// The first match wins: a DarkSteel mesh carrying the Metal picture gets 0.9, not 0.5.
    /// </summary>
    public void Polish(SceneObject root)
    {
        // Hidden meshes count too, since later states of a place start hidden and are shown during
        // play.
        foreach (var mesh in root.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            // A shine the builder already set is kept.
            if (mesh.Shine > 0 || mesh.Unlit)
            {
                continue;
            }
            if (ReferenceEquals(mesh.Picture, Metal) || mesh.Color == MachineKit.Chrome || mesh.Color == Steel || mesh.Color == MachineKit.Frame)
            {
                mesh.Shine = 0.9f;
            }
            else if (mesh.Color == DarkSteel)
            {
                mesh.Shine = 0.5f;
            }
            else if (ReferenceEquals(mesh.Picture, WashTile) || ReferenceEquals(mesh.Picture, FloorTile) || (mesh.Color.A < 0.999f && mesh.Picture == null))
            {
                // Besides tiles, this takes see-through colours without a picture, such as alpha
                // 0.5.
                mesh.Shine = 0.35f;
            }
        }
    }

    /// <summary>
    /// Polish compares by reference, so these must keep returning the same instance.
    /// </summary>
    public Picture FloorTile => Props.Materials.FloorTile;
    public Picture Wood => Props.Materials.Wood;
    public Picture Parquet => Props.Materials.Parquet;
    public Picture Rubber => Props.Materials.Rubber;
    public Picture Metal => Props.Materials.Metal;
    public Picture Plastered => Props.Materials.Plaster;
    public Picture WashTile => Props.Materials.WashTile;
    public Picture Carpet => Props.Materials.Carpet;
    public Picture Grass => Props.Materials.Grass;
    public Picture Paving => Props.Materials.Paving;
    public Picture Asphalt => Props.Materials.Asphalt;
    public Picture Brick => Props.Materials.Brick;
}
