/*
 * Tests how SubjectBounds measures what hides a subject, in tiny scenes built for the purpose
 * instead of the gym. Each scene has a camera in its default pose, a small subject 10 units ahead
 * and other solids made by Solid. The subject's screen rectangle from Of is passed to Hidden,
 * which returns the covered share and the name of what covers it.
 */
using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Gym;

/// <summary>What stands in front of a subject, as a player would see it: opaque solids by their shapes, never pictures,
/// glass, or a solid the camera stands inside (its faces are culled).</summary>
public sealed class SubjectBoundsTests
{
    [Theory]
    [InlineData("box", Shape.Box, 0, 1, 1f, true)]
    [InlineData("picture", Shape.Quad, 0, 1, 1f, false)]
    [InlineData("glass", Shape.Box, 0, 1, 0.2f, false)]
    [InlineData("ball", Shape.Sphere, 0, 1, 1f, true)]
    [InlineData("post", Shape.Cylinder, 0, 1, 1f, true)]
    // Off the line of sight: a crate's corner reaches across it, a ball of the same bounds passes beside it.
    [InlineData("crate", Shape.Box, 0.85f, 2, 1f, true)]
    [InlineData("ball", Shape.Sphere, 0.85f, 2, 1f, false)]
    public void SomethingBetweenTheCameraAndTheSubjectHidesItOnlyIfAPlayerWouldSeeIt(string name, Shape shape, float offset, float size,
        float alpha, bool hides)
    {
        using var headless = new HeadlessHost(new SceneRegistry().Add("S", host =>
        {
            host.CreateObject("Camera").AddComponent<Camera>();
            Solid(host, "Subject", Shape.Box, new Vector3(0, 0, 10), new Vector3(0.5f), 1);
            // The offset applies to both x and y. At 0.85 with size 2, the crate spans -0.15 to
            // 1.85 on each axis and so crosses the line of sight. The ball has radius 1, but its
            // centre is about 1.2 from that line, so it misses.
            Solid(host, name, shape, new Vector3(offset, offset, 5), new Vector3(size), alpha);
        })).Load("S");
        var host = headless.Host;
        var subject = host.Find("Subject")!;
        var camera = host.MainCamera!;
        var (rect, _) = SubjectBounds.Of(subject, camera)!.Value;

        var (share, by) = SubjectBounds.Hidden(subject, rect, camera, host.FindAll<MeshRenderer>(), []);

        // More than half covered counts as hidden here; when nothing hides the subject, the name
        // must be null as well.
        Assert.Equal(hides, share > 0.5f);
        Assert.Equal(hides ? name : null, by);
    }

    [Fact]
    public void ASolidTheCameraStandsInsideHidesNothingAndNeitherDoesTheViewsOtherSubject()
    {
        using var headless = new HeadlessHost(new SceneRegistry().Add("S", host =>
        {
            host.CreateObject("Camera").AddComponent<Camera>();
            Solid(host, "Subject", Shape.Box, new Vector3(0, 0, 10), new Vector3(0.5f), 1);
            // Four units wide around the origin, so it encloses the camera but ends well before
            // the subject.
            Solid(host, "Room", Shape.Box, Vector3.Zero, new Vector3(4), 1);
            // Placed like the box that hides the subject in the other test, so only its entry in
            // the last argument of Hidden keeps it from counting.
            Solid(host, "Lid", Shape.Box, new Vector3(0, 0, 5), new Vector3(1), 1);
        })).Load("S");
        var host = headless.Host;
        var subject = host.Find("Subject")!;
        var camera = host.MainCamera!;
        var (rect, _) = SubjectBounds.Of(subject, camera)!.Value;

        Assert.Equal((0f, null), SubjectBounds.Hidden(subject, rect, camera, host.FindAll<MeshRenderer>(), [host.Find("Lid")!]));
    }

    private static void Solid(GameHost host, string name, Shape shape, Vector3 at, Vector3 size, float alpha)
    {
        var obj = host.CreateObject(name);
        obj.LocalPosition = at;
        obj.LocalScale = size;
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        // Only alpha varies between solids: 1 is opaque, and the glass case uses 0.2.
        mesh.Color = new Color4(0.5f, 0.5f, 0.5f, alpha);
    }
}
