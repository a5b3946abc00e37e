using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>The light baked for one scene: for every lit mesh and light state, the light at each vertex, and a grid of
/// light probes for what moves; with the hash of the scene it was baked from.</summary>
/// <remarks>
/// Light is kept as four bytes a vertex: the square root of a quarter of the light in red, green and blue (so that
/// dark places keep their steps fine and lamps may reach four times white), and the ambient occlusion in alpha.
/// A probe keeps the light arriving from each of the six axis directions in the same encoding.
/// </remarks>
public sealed class BakedLight
{
    private const uint Magic = 0x424C474E;
    public const float MaxLight = 4f;

    public BakedLight(ulong hash, int states, byte[][][] vertexLight, ProbeGrid probes)
    {
        Hash = hash;
        States = states;
        VertexLight = vertexLight;
        Probes = probes;
    }

    public ulong Hash { get; }

    public int States { get; }

    /// <summary>[receiver][state] → four bytes per vertex.</summary>
    public byte[][][] VertexLight { get; }

    public ProbeGrid Probes { get; }

    public static byte Encode(float light) => (byte)Math.Clamp((int)MathF.Round(MathF.Sqrt(MathF.Max(light, 0) / MaxLight) * 255f), 0, 255);

    public static float Decode(byte value)
    {
        var v = value / 255f;
        return v * v * MaxLight;
    }

    public void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // Written aside and moved in whole, so a reader never meets half a file.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new BufferedStream(File.Create(temporary), 1 << 20))
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write(LightScene.BakeVersion);
            w.Write(Hash);
            w.Write(States);
            w.Write(VertexLight.Length);
            foreach (var receiver in VertexLight)
            {
                w.Write(receiver[0].Length);
                foreach (var state in receiver)
                {
                    w.Write(state);
                }
            }
            Probes.Write(w, States);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The file's light, or null when it is missing, unreadable, or baked from another scene than <paramref name="hash"/>.</summary>
    /// <param name="vertexLight">Read the light of every vertex; without it each receiver's is left empty (the probes
    /// and the counts are read), for a renderer that takes its meshes' light from their pieces (<see cref="MeshPack"/>).</param>
    public static BakedLight? Load(string path, ulong hash, bool vertexLight = true)
    {
        try
        {
            using var stream = new BufferedStream(File.OpenRead(path), 1 << 20);
            using var r = new BinaryReader(stream);
            if (r.ReadUInt32() != Magic || r.ReadInt32() != LightScene.BakeVersion || r.ReadUInt64() != hash)
            {
                return null;
            }
            var states = r.ReadInt32();
            var receivers = new byte[r.ReadInt32()][][];
            for (var i = 0; i < receivers.Length; i++)
            {
                var bytes = r.ReadInt32();
                if (!vertexLight)
                {
                    stream.Seek((long)bytes * states, SeekOrigin.Current);
                    receivers[i] = [];
                    continue;
                }
                receivers[i] = new byte[states][];
                for (var s = 0; s < states; s++)
                {
                    receivers[i][s] = r.ReadBytes(bytes);
                }
            }
            return new BakedLight(hash, states, receivers, ProbeGrid.Read(r, states));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }
}
