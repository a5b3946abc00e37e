using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>How many cells a primitive's surface is cut into along each of its local axes, so baked light
/// stored at the corners follows shadows and pools across large faces.</summary>
public readonly record struct Subdivision(int X, int Y, int Z)
{
    /// <summary>Metres between samples on a large face.</summary>
    public const float Spacing = 0.7f;

    /// <summary>Most cells along one axis; keeps a face within 16-bit indices.</summary>
    public const int MaxCells = 64;

    public static readonly Subdivision None = new(1, 1, 1);

    /// <summary>The cuts for a primitive drawn at this world scale.</summary>
    public static Subdivision For(Shape shape, Vector3 scale) => shape switch
    {
        Shape.Box => new Subdivision(Cells(scale.X), Cells(scale.Y), Cells(scale.Z)),
        Shape.Quad => new Subdivision(Cells(scale.X), Cells(scale.Y), 1),
        Shape.Cylinder => new Subdivision(1, Cells(scale.Y), 1),
        _ => None,
    };

    private static int Cells(float size) => Math.Clamp((int)MathF.Ceiling(MathF.Abs(size) / Spacing - 0.01f), 1, MaxCells);
}
