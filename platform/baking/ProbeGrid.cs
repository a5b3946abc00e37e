using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>Light probes on a regular grid: at each point, for each light state, the light arriving from ±X, ±Y and ±Z.</summary>
/// <remarks>Probes that lie inside something solid are marked and left out when a point is lit from its neighbours.</remarks>
public sealed class ProbeGrid
{
    public const int Faces = 6;

    public ProbeGrid(Vector3 origin, float spacing, int nx, int ny, int nz, bool[] valid, byte[][] light)
    {
        Origin = origin;
        Spacing = spacing;
        Nx = nx;
        Ny = ny;
        Nz = nz;
        Valid = valid;
        Light = light;
    }

    public Vector3 Origin { get; }
    public float Spacing { get; }
    public int Nx { get; }
    public int Ny { get; }
    public int Nz { get; }
    public bool[] Valid { get; }

    /// <summary>[state] → per probe, six faces of four bytes (+X, -X, +Y, -Y, +Z, -Z).</summary>
    public byte[][] Light { get; }

    public int Count => Nx * Ny * Nz;

    public int Index(int x, int y, int z) => (z * Ny + y) * Nx + x;

    public Vector3 PointOf(int x, int y, int z) => Origin + new Vector3(x, y, z) * Spacing;

    /// <summary>The light from the six directions at a point, blended from the valid probes around it; false when none is near.</summary>
    public bool Sample(int state, Vector3 at, Span<Vector3> faces)
    {
        faces.Clear();
        if (Count == 0)
        {
            return false;
        }
        var g = (at - Origin) / Spacing;
        var x0 = Math.Clamp((int)MathF.Floor(g.X), 0, Nx - 1);
        var y0 = Math.Clamp((int)MathF.Floor(g.Y), 0, Ny - 1);
        var z0 = Math.Clamp((int)MathF.Floor(g.Z), 0, Nz - 1);
        var f = Vector3.Clamp(g - new Vector3(x0, y0, z0), Vector3.Zero, Vector3.One);
        var total = 0f;
        var light = Light[state];
        for (var corner = 0; corner < 8; corner++)
        {
            var x = Math.Min(x0 + (corner & 1), Nx - 1);
            var y = Math.Min(y0 + ((corner >> 1) & 1), Ny - 1);
            var z = Math.Min(z0 + ((corner >> 2) & 1), Nz - 1);
            var index = Index(x, y, z);
            if (!Valid[index])
            {
                continue;
            }
            var w = ((corner & 1) != 0 ? f.X : 1 - f.X) * (((corner >> 1) & 1) != 0 ? f.Y : 1 - f.Y) * (((corner >> 2) & 1) != 0 ? f.Z : 1 - f.Z);
            w = MathF.Max(w, 1e-4f);
            total += w;
            for (var face = 0; face < Faces; face++)
            {
                var o = (index * Faces + face) * 4;
                faces[face] += w * new Vector3(BakedLight.Decode(light[o]), BakedLight.Decode(light[o + 1]), BakedLight.Decode(light[o + 2]));
            }
        }
        if (total <= 0)
        {
            return false;
        }
        for (var face = 0; face < Faces; face++)
        {
            faces[face] /= total;
        }
        return true;
    }

    internal void Write(BinaryWriter w, int states)
    {
        w.Write(Origin.X);
        w.Write(Origin.Y);
        w.Write(Origin.Z);
        w.Write(Spacing);
        w.Write(Nx);
        w.Write(Ny);
        w.Write(Nz);
        foreach (var v in Valid)
        {
            w.Write(v);
        }
        for (var s = 0; s < states; s++)
        {
            w.Write(Light[s]);
        }
    }

    internal static ProbeGrid Read(BinaryReader r, int states)
    {
        var origin = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var spacing = r.ReadSingle();
        int nx = r.ReadInt32(), ny = r.ReadInt32(), nz = r.ReadInt32();
        var count = nx * ny * nz;
        var valid = new bool[count];
        for (var i = 0; i < count; i++)
        {
            valid[i] = r.ReadBoolean();
        }
        var light = new byte[states][];
        for (var s = 0; s < states; s++)
        {
            light[s] = r.ReadBytes(count * Faces * 4);
        }
        return new ProbeGrid(origin, spacing, nx, ny, nz, valid, light);
    }
}
