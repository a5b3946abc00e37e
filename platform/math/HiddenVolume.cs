using System.Numerics;

namespace NightGym.Platform;

/// <summary>The space an opaque flat quad hides from an eye: behind its plane and inside the four planes from
/// the eye through its edges. A sphere wholly inside is hidden wherever it is drawn from that eye.</summary>
public readonly struct HiddenVolume
{
    private readonly Vector3 _eye;
    private readonly Vector3 _corner;
    // Inward normals: the quad's plane facing away from the eye, and the four sides facing the quad's middle.
    private readonly Vector3 _back;
    private readonly Vector3 _side0;
    private readonly Vector3 _side1;
    private readonly Vector3 _side2;
    private readonly Vector3 _side3;
    private readonly bool _valid;

    /// <param name="a">The quad's corners in order round it (either way); it must be flat and convex.</param>
    public HiddenVolume(Vector3 eye, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        _eye = eye;
        _corner = a;
        var middle = (a + b + c + d) * 0.25f;
        var normal = Vector3.Normalize(Vector3.Cross(c - a, d - b));
        _back = Vector3.Dot(normal, middle - eye) >= 0 ? normal : -normal;
        _side0 = Side(eye, a, b, middle);
        _side1 = Side(eye, b, c, middle);
        _side2 = Side(eye, c, d, middle);
        _side3 = Side(eye, d, a, middle);
        _valid = _side0 != Vector3.Zero && _side1 != Vector3.Zero && _side2 != Vector3.Zero && _side3 != Vector3.Zero;
    }

    /// <summary>How far the eye stands in front of the quad's plane.</summary>
    public float EyeDistance => Vector3.Dot(_back, _corner - _eye);

    public bool Hides(Vector3 center, float radius)
    {
        var fromEye = center - _eye;
        return _valid && Vector3.Dot(_back, center - _corner) >= radius
            && Vector3.Dot(_side0, fromEye) >= radius && Vector3.Dot(_side1, fromEye) >= radius
            && Vector3.Dot(_side2, fromEye) >= radius && Vector3.Dot(_side3, fromEye) >= radius;
    }

    private static Vector3 Side(Vector3 eye, Vector3 p, Vector3 q, Vector3 middle)
    {
        var n = Vector3.Cross(p - eye, q - eye);
        var length = n.Length();
        if (length < 1e-12f)
        {
            // The eye lies on the edge's line: nothing can be proven hidden.
            return Vector3.Zero;
        }
        n /= length;
        return Vector3.Dot(n, middle - eye) >= 0 ? n : -n;
    }
}
