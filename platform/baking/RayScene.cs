/*
 * Answers yes-or-no visibility queries against solids that are fixed at construction. The
 * constructor stores each solid's inverse transform and world box, then Build recursively halves
 * the set into a tree of boxes. Blocked walks that tree with its own small stack, dropping
 * subtrees whose box the segment misses, and at a leaf carries the segment into each primitive's
 * local space for HitsSolid or HitsModel. The direction is not renormalised there, so a distance
 * along it means the same in both spaces. The first hit ends the search, so neither the nearest
 * hit nor its position is known. Queries write no field.
 */
using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>The solid primitives of a scene in a bounding-volume tree, answering whether a segment is blocked.</summary>
/// <remarks>Each primitive is tested in its own unit space, so boxes, balls, cylinders and quads are exact, at any
/// rotation and scale, without being cut into triangles.</remarks>
public sealed class RayScene
{
    private const int LeafSize = 4;

    /// <summary>A primitive, or a modelled mesh when <see cref="Model"/> is set, where it stands.</summary>
    public readonly record struct Solid(Shape Shape, TriangleMesh? Model, Matrix4x4 World);

    /// <summary>
    /// These three arrays run in parallel: one primitive number indexes its shape, model and
    /// inverse.
    /// </summary>
    private readonly Shape[] _shapes;
    private readonly TriangleMesh?[] _models;
    private readonly Matrix4x4[] _inverse;
    /// <summary>
    /// Primitive numbers, permuted by Build so that each leaf owns one contiguous run. The arrays
    /// above stay in place, so go through this one to get from a leaf position to a primitive.
    /// </summary>
    private readonly int[] _order;
    private readonly List<Node> _nodes = new();
    private readonly Node[] _tree;

    public RayScene(IReadOnlyList<Solid> solids)
    {
        var inverse = new List<Matrix4x4>();
        var shapes = new List<Shape>();
        var models = new List<TriangleMesh?>();
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var solid in solids)
        {
            // A matrix that can't be inverted, such as one with zero scale on an axis, gives no
            // local space to test in. Skipping before any list is added to keeps the lists
            // aligned, and Count can then be less than the number of solids passed in.
            if (!Matrix4x4.Invert(solid.World, out var inv))
            {
                continue;
            }
            shapes.Add(solid.Shape);
            models.Add(solid.Model);
            inverse.Add(inv);
            // Primitives span -0.5 to 0.5 on each axis. A quad gets that depth too, which makes
            // its box looser than needed but still enclosing.
            boxes.Add(solid.Model is { } m ? Bounds(solid.World, m.BoundsMin, m.BoundsMax) : Bounds(solid.World, new Vector3(-0.5f), new Vector3(0.5f)));
        }
        _shapes = shapes.ToArray();
        _models = models.ToArray();
        _inverse = inverse.ToArray();
        _order = Enumerable.Range(0, _shapes.Length).ToArray();
        var mins = boxes.Select(b => b.Min).ToArray();
        var maxs = boxes.Select(b => b.Max).ToArray();
        if (_shapes.Length > 0)
        {
            Build(0, _shapes.Length, mins, maxs);
        }
        _tree = _nodes.ToArray();
    }

    public int Count => _shapes.Length;

    /// <summary>Whether anything solid lies on the segment from <paramref name="origin"/> along <paramref name="dir"/> (unit) within <paramref name="length"/>.</summary>
    public bool Blocked(Vector3 origin, Vector3 dir, float length)
    {
        if (_tree.Length == 0)
        {
            return false;
        }
        var inv = Reciprocal(dir);
        // Each inner node popped pushes two, so the stack grows by one per level. Build halves the
        // count each time, which keeps the depth at around thirty even for the largest int count,
        // well under 64.
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref _tree[stack[--top]];
            if (!HitsBox(node.Min, node.Max, origin, inv, length))
            {
                continue;
            }
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    var p = _order[i];
                    if (_models[p] is { } model ? HitsModel(model, in _inverse[p], origin, dir, length) : HitsSolid(_shapes[p], in _inverse[p], origin, dir, length))
                    {
                        return true;
                    }
                }
            }
            else if (top < stack.Length - 1)
            {
                stack[top++] = node.First;
                stack[top++] = node.Right;
            }
        }
        return false;
    }

    private int Build(int start, int end, Vector3[] mins, Vector3[] maxs)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = start; i < end; i++)
        {
            min = Vector3.Min(min, mins[_order[i]]);
            max = Vector3.Max(max, maxs[_order[i]]);
        }
        var index = _nodes.Count;
        // The slot is taken before the children are built, so the root is node 0, where Blocked
        // starts. It stands as a leaf unless the range is split, when it is overwritten below with
        // Count 0.
        _nodes.Add(new Node(min, max, start, end - start, 0));
        if (end - start <= LeafSize)
        {
            return index;
        }
        var size = max - min;
        // Splits along the longest side of the box; on a full tie, as in a cube, this picks Z.
        var axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        Array.Sort(_order, start, end - start, Comparer<int>.Create((a, b) =>
        {
            // Min plus max is twice the box's centre, which sorts the same as the centre. Equal
            // centres fall back to the primitive number, so the order doesn't depend on how the
            // sort treats ties.
            var ca = Axis(mins[a] + maxs[a], axis);
            var cb = Axis(mins[b] + maxs[b], axis);
            return ca != cb ? ca.CompareTo(cb) : a.CompareTo(b);
        }));
        // Splitting by count leaves neither half empty, even when all centres coincide: 10
        // primitives become 5 and 5, then 2 and 3 each.
        var mid = (start + end) / 2;
        var left = Build(start, mid, mins, maxs);
        var right = Build(mid, end, mins, maxs);
        _nodes[index] = new Node(min, max, left, 0, right);
        return index;
    }

    /// <summary>1/d per axis, with zero kept off so that no slab test multiplies zero by infinity.</summary>
    private static Vector3 Reciprocal(Vector3 d) => new(1 / NonZero(d.X), 1 / NonZero(d.Y), 1 / NonZero(d.Z));

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? (v < 0 ? -1e-12f : 1e-12f) : v;

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static bool HitsBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 inv, float length)
    {
        var t1 = (min - origin) * inv;
        var t2 = (max - origin) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // Starting from 0 and length clips the slab overlap to the segment. With a box from 2 to 3
        // on X and a ray along +X from the origin, near is 2 and far is 3; a length of 1 lowers
        // far to 1 and the box is missed. An origin inside the box counts as a hit.
        var near = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0));
        var far = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, length));
        return near <= far;
    }

    /// <summary>The segment in the primitive's unit space: t runs over the same range as in the world.</summary>
    private static bool HitsSolid(Shape shape, in Matrix4x4 inverse, Vector3 origin, Vector3 dir, float length)
    {
        var o = Vector3.Transform(origin, inverse);
        // Left unnormalised on purpose: under a scale of 2 both the offset and the direction
        // halve, so t still compares directly with length.
        var d = Vector3.TransformNormal(dir, inverse);
        switch (shape)
        {
            case Shape.Box:
                {
                    var inv = Reciprocal(d);
                    return HitsBox(new Vector3(-0.5f), new Vector3(0.5f), o, inv, length);
                }
            case Shape.Quad:
                {
                    // The quad lies in local z = 0; a segment running parallel to it is never
                    // blocked, and the division below would blow up.
                    if (MathF.Abs(d.Z) < 1e-9f)
                    {
                        return false;
                    }
                    var t = -o.Z / d.Z;
                    if (t < 0 || t > length)
                    {
                        return false;
                    }
                    var p = o + d * t;
                    return MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f;
                }
            case Shape.Sphere:
                {
                    var a = Vector3.Dot(d, d);
                    var b = Vector3.Dot(o, d);
                    var c = Vector3.Dot(o, o) - 0.25f;
                    // Uses half the usual linear term, so the roots are (-b ± root) / a. From (0,
                    // 0, -2) along +Z: a = 1, b = -2, c = 3.75, disc = 0.25, giving 1.5 and 2.5.
                    var disc = b * b - a * c;
                    if (disc < 0)
                    {
                        return false;
                    }
                    var root = MathF.Sqrt(disc);
                    var t0 = (-b - root) / a;
                    var t1 = (-b + root) / a;
                    return t1 >= 0 && t0 <= length;
                }
            default:
                return HitsCylinder(o, d, length);
        }
    }

    private static bool HitsCylinder(Vector3 o, Vector3 d, float length)
    {
        // Along the segment, the span inside the infinite tube, then inside the slab |y| <= 0.5.
        float lo = 0, hi = length;
        var a = d.X * d.X + d.Z * d.Z;
        var b = o.X * d.X + o.Z * d.Z;
        var c = o.X * o.X + o.Z * o.Z - 0.25f;
        // Parallel to the axis, the segment is inside the tube for its whole length or not at all,
        // which c alone decides.
        if (a < 1e-12f)
        {
            if (c > 0)
            {
                return false;
            }
        }
        else
        {
            var disc = b * b - a * c;
            if (disc < 0)
            {
                return false;
            }
            var root = MathF.Sqrt(disc);
            lo = MathF.Max(lo, (-b - root) / a);
            hi = MathF.Min(hi, (-b + root) / a);
        }
        if (MathF.Abs(d.Y) < 1e-12f)
        {
            if (MathF.Abs(o.Y) > 0.5f)
            {
                return false;
            }
        }
        else
        {
            var ta = (-0.5f - o.Y) / d.Y;
            var tb = (0.5f - o.Y) / d.Y;
            lo = MathF.Max(lo, MathF.Min(ta, tb));
            hi = MathF.Min(hi, MathF.Max(ta, tb));
        }
        return lo <= hi;
    }

    /// <summary>Any triangle of the model on the segment, tested in the model's own space after its box.</summary>
    private static bool HitsModel(TriangleMesh model, in Matrix4x4 inverse, Vector3 origin, Vector3 dir, float length)
    {
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(dir, inverse);
        // The small margin gives a flat model's box some thickness, so rounding doesn't reject a
        // segment that meets its triangles.
        if (!HitsBox(model.BoundsMin - new Vector3(1e-4f), model.BoundsMax + new Vector3(1e-4f), o, Reciprocal(d), length))
        {
            return false;
        }
        var p = model.Positions;
        var idx = model.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            // Möller–Trumbore, both sides.
            var a = p[idx[t]];
            var e1 = p[idx[t + 1]] - a;
            var e2 = p[idx[t + 2]] - a;
            var q = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, q);
            // The segment is parallel to the triangle, or the triangle has no area. The sign of
            // det is not tested, so both sides block.
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }
            var f = 1 / det;
            var s = o - a;
            var u = f * Vector3.Dot(s, q);
            if (u < 0 || u > 1)
            {
                continue;
            }
            var r = Vector3.Cross(s, e1);
            var v = f * Vector3.Dot(d, r);
            if (v < 0 || u + v > 1)
            {
                continue;
            }
            var hit = f * Vector3.Dot(e2, r);
            if (hit >= 0 && hit <= length)
            {
                return true;
            }
        }
        return false;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Matrix4x4 world, Vector3 lo, Vector3 hi)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose low or high per axis: 5 is binary 101, so high X, low Y,
            // high Z. All eight are needed because rotation can make any corner the extreme one.
            var corner = new Vector3((i & 1) != 0 ? hi.X : lo.X, (i & 2) != 0 ? hi.Y : lo.Y, (i & 4) != 0 ? hi.Z : lo.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>A leaf holds Count primitives from First in the order; an inner node (Count 0) its two children First and Right.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Right);
}
