using System.Numerics;

namespace NightGym.Platform;

/// <summary>Where a polyline's normals are shared and where they split: a bend sharper than the crease angle
/// gets two normals, one for each side, so a rim or a corner stays sharp while a curve shades smooth.</summary>
internal static class Creases
{
    /// <summary>For each point, the normal(s) its rings carry: one where smooth, (end of the segment before, start of the next) at a crease.</summary>
    /// <param name="segmentNormals">The normal of each segment; segment k runs from point k to point k + 1 (wrapping when closed).</param>
    public static (Vector2 Before, Vector2 After, bool Split)[] Normals(ReadOnlySpan<Vector2> segmentNormals, int points, bool closed, float creaseDegrees)
    {
        var cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180);
        var result = new (Vector2, Vector2, bool)[points];
        var segments = segmentNormals.Length;
        for (var k = 0; k < points; k++)
        {
            var hasBefore = closed || k > 0;
            var hasAfter = closed || k < points - 1;
            var before = hasBefore ? segmentNormals[(k - 1 + segments) % segments] : segmentNormals[k];
            var after = hasAfter ? segmentNormals[k % segments] : segmentNormals[k - 1];
            if (Vector2.Dot(before, after) >= cosCrease)
            {
                var shared = Vector2.Normalize(before + after);
                result[k] = (shared, shared, false);
            }
            else
            {
                result[k] = (before, after, true);
            }
        }
        return result;
    }
}
