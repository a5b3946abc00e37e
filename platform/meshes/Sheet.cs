using System.Numerics;

namespace NightGym.Platform;

/// <summary>Subdivided sheets, bent or draped by a function of each point: cloth, towels, bags, curtains.</summary>
public static class Sheet
{
    /// <summary>Moves a point of the flat sheet: given where it lies flat (x across, y up, z 0) and its texture uv.</summary>
    public delegate Vector3 Shaper(Vector3 flat, Vector2 uv);

    /// <param name="size">The flat sheet's width (x) and height (y), centred on the origin; its front faces −Z, like a quad's.</param>
    /// <param name="columns">Cells across.</param>
    /// <param name="rows">Cells down.</param>
    /// <param name="shape">Bends or drapes the sheet; null leaves it flat.</param>
    /// <param name="thickness">Above 0, a closed slab whose back lies this far behind the front along its normals;
    /// at 0, a back face on the front's own points, so the sheet shows from both sides.</param>
    public static TriangleMesh Build(Vector2 size, int columns, int rows, Shaper? shape = null, float thickness = 0, string name = "sheet")
    {
        if (columns < 1 || rows < 1)
        {
            throw new ArgumentException($"sheet '{name}': needs at least one cell each way");
        }
        var across = columns + 1;
        var down = rows + 1;
        var points = new Vector3[across * down];
        var uvs = new Vector2[points.Length];
        for (var j = 0; j < down; j++)
        {
            for (var i = 0; i < across; i++)
            {
                var uv = new Vector2(i / (float)columns, j / (float)rows);
                var flat = new Vector3((uv.X - 0.5f) * size.X, (0.5f - uv.Y) * size.Y, 0);
                points[j * across + i] = shape?.Invoke(flat, uv) ?? flat;
                uvs[j * across + i] = uv;
            }
        }
        var normals = new Vector3[points.Length];
        for (var j = 0; j < down; j++)
        {
            for (var i = 0; i < across; i++)
            {
                // Right across the picture, then down it: their cross product faces the front.
                var dx = points[j * across + Math.Min(i + 1, columns)] - points[j * across + Math.Max(i - 1, 0)];
                var dy = points[Math.Min(j + 1, rows) * across + i] - points[Math.Max(j - 1, 0) * across + i];
                var n = Vector3.Cross(dx, dy);
                normals[j * across + i] = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : -Vector3.UnitZ;
            }
        }

        var w = new MeshWriter();
        for (var k = 0; k < points.Length; k++)
        {
            w.Vertex(points[k], normals[k], uvs[k]);
        }
        var back = w.VertexCount;
        for (var k = 0; k < points.Length; k++)
        {
            w.Vertex(points[k] - normals[k] * thickness, -normals[k], new Vector2(1 - uvs[k].X, uvs[k].Y));
        }
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = j * across + i;
                var c = a + across + 1;
                w.Triangle(a, a + 1, c);
                w.Triangle(a, c, a + across);
                w.Triangle(back + a, back + c, back + a + 1);
                w.Triangle(back + a, back + a + across, back + c);
            }
        }
        if (thickness > 0)
        {
            // The border all round: along the top left to right, down the right side, back along the bottom, up the left.
            var rim = new List<int>();
            for (var i = 0; i < columns; i++) { rim.Add(i); }
            for (var j = 0; j < rows; j++) { rim.Add(j * across + columns); }
            for (var i = columns; i > 0; i--) { rim.Add(rows * across + i); }
            for (var j = rows; j > 0; j--) { rim.Add(j * across); }
            for (var k = 0; k < rim.Count; k++)
            {
                var f0 = rim[k];
                var f1 = rim[(k + 1) % rim.Count];
                Edge(w, points[f0], points[f1], points[f0] - normals[f0] * thickness, points[f1] - normals[f1] * thickness,
                    uvs[f0], uvs[f1]);
            }
        }
        return w.ToMesh(name);
    }

    private static void Edge(MeshWriter w, Vector3 f0, Vector3 f1, Vector3 b0, Vector3 b1, Vector2 uv0, Vector2 uv1)
    {
        var n = Vector3.Cross(b0 - f0, f1 - f0);
        n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.UnitY;
        var a = w.Vertex(f0, n, uv0);
        var b = w.Vertex(f1, n, uv1);
        var c = w.Vertex(b1, n, uv1);
        var d = w.Vertex(b0, n, uv0);
        w.Triangle(a, d, b);
        w.Triangle(b, d, c);
    }
}
