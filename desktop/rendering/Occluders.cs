using System.Numerics;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The faces of large opaque boxes that hide the most from one eye, and whether a mesh lies wholly behind
/// one of them: a camera on the move has no visibility set, and from most places most of the gym stands behind a wall.</summary>
/// <remarks>Only what the depth test would hide anyway is skipped, so the picture is the same with or without them.</remarks>
internal sealed class Occluders
{
    /// <summary>Faces kept per eye: enough for the walls in sight, few enough that testing every mesh stays cheap.</summary>
    public const int Max = 24;

    /// <summary>A face smaller than this (square metres) hides too little to be worth testing.</summary>
    private const float MinArea = 0.5f;

    private readonly HiddenVolume[] _volumes = new HiddenVolume[Max];
    private readonly float[] _scores = new float[Max];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Keeps the faces that cover the most of this eye's sight among the shown boxes that hide what is behind them.</summary>
    /// <param name="isOccluder">Whether the shown mesh at an index is opaque all over, known without making its picture.</param>
    public void Gather(IReadOnlyList<MeshRenderer> shown, ReadOnlySpan<Placed> placed, Func<int, bool> isOccluder,
        Vector3 eye, float fovDegrees, float aspect, float near)
    {
        _count = 0;
        var tanY = MathF.Tan(fovDegrees * Euler.DegToRad / 2);
        var tanX = tanY * aspect;
        // The near plane cuts away what lies closer than this to the eye within the view: a face nearer than
        // that could show a hole, and what it hides would be seen through it.
        var clear = near * MathF.Sqrt(1 + tanX * tanX + tanY * tanY) * 1.5f + 0.01f;
        for (var i = 0; i < shown.Count; i++)
        {
            var mesh = shown[i];
            if (mesh.Mesh != null || mesh.Shape != Shape.Box || placed[i].Radius < 0.5f || !isOccluder(i))
            {
                continue;
            }
            var world = placed[i].World;
            var center = world.Translation;
            var x = new Vector3(world.M11, world.M12, world.M13) * 0.5f;
            var y = new Vector3(world.M21, world.M22, world.M23) * 0.5f;
            var z = new Vector3(world.M31, world.M32, world.M33) * 0.5f;
            Face(center, x, y, z, eye, clear);
            Face(center, -x, y, z, eye, clear);
            Face(center, y, x, z, eye, clear);
            Face(center, -y, x, z, eye, clear);
            Face(center, z, x, y, eye, clear);
            Face(center, -z, x, y, eye, clear);
        }
    }

    /// <summary>Whether a sphere lies wholly behind one of the kept faces.</summary>
    public bool Hides(Vector3 center, float radius)
    {
        for (var k = 0; k < _count; k++)
        {
            if (_volumes[k].Hides(center, radius))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The face at <paramref name="boxCenter"/> + <paramref name="outward"/>, spanned by ±u and ±v, if the eye stands clear in front of it.</summary>
    private void Face(Vector3 boxCenter, Vector3 outward, Vector3 u, Vector3 v, Vector3 eye, float clear)
    {
        var middle = boxCenter + outward;
        var cross = Vector3.Cross(u, v);
        var area = 4 * cross.Length();
        if (area < MinArea)
        {
            return;
        }
        var normal = Vector3.Normalize(Vector3.Dot(cross, outward) >= 0 ? cross : -cross);
        var eyeDistance = Vector3.Dot(normal, eye - middle);
        if (eyeDistance < clear)
        {
            return;
        }
        var score = area * eyeDistance / MathF.Pow(Vector3.DistanceSquared(eye, middle), 1.5f);
        var slot = _count;
        if (slot == Max)
        {
            if (score <= _scores[Max - 1])
            {
                return;
            }
            slot = Max - 1;
        }
        else
        {
            _count++;
        }
        // Kept in falling order of the share of sight they cover, so the best are tested first.
        while (slot > 0 && _scores[slot - 1] < score)
        {
            _scores[slot] = _scores[slot - 1];
            _volumes[slot] = _volumes[slot - 1];
            slot--;
        }
        _scores[slot] = score;
        _volumes[slot] = new HiddenVolume(eye, middle - u - v, middle + u - v, middle + u + v, middle - u + v);
    }
}
