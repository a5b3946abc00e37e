namespace NightGym.Platform.Baking;

/// <summary>One piece a baked receiver is drawn as, in GL space: a mesh with flat cells lit alike joined back into
/// larger pieces, and the baked light of its vertices in every state.</summary>
/// <remarks>The whole of a mesh, or one face of a large box, so the renderer can leave out the faces turned away.</remarks>
public sealed record LitPart(float[] Positions, float[] Normals, float[] Uvs, ushort[] Indices, byte[][] Light)
{
    /// <summary>A box with more vertices than this is drawn a face at a time.</summary>
    public const int SplitVertices = 64;

    public int VertexCount => Positions.Length / 3;

    /// <summary>The pieces the receiver is drawn as, from the light baked for its vertices (per state, four bytes a vertex).</summary>
    public static LitPart[] Of(in LightScene.Receiver receiver, byte[][] baked)
    {
        var surface = SurfaceMesh.For(receiver);
        var faces = receiver.Model == null && receiver.Shape == Shape.Box && surface.VertexCount > SplitVertices ? surface.SplitFaces() : null;
        if (faces == null)
        {
            return [Merged(surface, baked, 0)];
        }
        var parts = new LitPart[faces.Count];
        for (var k = 0; k < faces.Count; k++)
        {
            parts[k] = Merged(faces[k].Face, baked, faces[k].FirstVertex);
        }
        return parts;
    }

    /// <summary>A surface whose vertices start at <paramref name="first"/> in the receiver's baked light.</summary>
    private static LitPart Merged(SurfaceMesh surface, byte[][] baked, int first)
    {
        // Cells lit alike in every state are drawn as one piece: the same picture from far fewer triangles.
        var sliced = new byte[baked.Length][];
        for (var s = 0; s < baked.Length; s++)
        {
            sliced[s] = baked[s].AsSpan(first * 4, surface.VertexCount * 4).ToArray();
        }
        var mesh = surface.MergeFlatCells(sliced, 0, out var kept);
        var light = new byte[baked.Length][];
        for (var s = 0; s < baked.Length; s++)
        {
            light[s] = new byte[kept.Length * 4];
            for (var v = 0; v < kept.Length; v++)
            {
                sliced[s].AsSpan(kept[v] * 4, 4).CopyTo(light[s].AsSpan(v * 4));
            }
        }
        var count = mesh.VertexCount;
        var positions = new float[count * 3];
        var normals = new float[count * 3];
        var uvs = new float[count * 2];
        for (var i = 0; i < count; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            (positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (normals[i * 3], normals[i * 3 + 1], normals[i * 3 + 2]) = (n.X, n.Y, n.Z);
            (uvs[i * 2], uvs[i * 2 + 1]) = (uv.X, uv.Y);
        }
        return new LitPart(positions, normals, uvs, [.. mesh.Indices], light);
    }
}
