using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class HiddenVolumeTests
{
    // A 2 m square wall in the plane z = 5, seen from the origin; its shadow widens with distance.
    private static readonly Vector3[] Wall = [new(-1, -1, 5), new(1, -1, 5), new(1, 1, 5), new(-1, 1, 5)];

    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        { new(0, 0, 8), 0.5f, true },
        // Wider than the wall, but behind it where its shadow has grown wide enough.
        { new(0, 0, 20), 2.5f, true },
        // Just as wide, nearer: it sticks out past the wall's edge.
        { new(0, 0, 8), 1.6f, false },
        // Touching the wall's back: still wholly behind.
        { new(0, 0, 5.5f), 0.49f, true },
        // Poking through the wall's plane.
        { new(0, 0, 5.3f), 0.5f, false },
        // In front of the wall.
        { new(0, 0, 3), 0.2f, false },
        // Behind the plane but beside the wall, seen past its edge.
        { new(3, 0, 8), 0.5f, false },
        // Straddling the shadow's side.
        { new(1.6f, 0, 8), 0.5f, false },
        { new(0, -1.2f, 8), 0.2f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void ASphereIsHiddenOnlyWhenWhollyInTheWallsShadow(Vector3 center, float radius, bool hidden)
    {
        var volume = new HiddenVolume(Vector3.Zero, Wall[0], Wall[1], Wall[2], Wall[3]);
        Assert.Equal(hidden, volume.Hides(center, radius));
        // The corners' order round the quad does not matter.
        var reversed = new HiddenVolume(Vector3.Zero, Wall[3], Wall[2], Wall[1], Wall[0]);
        Assert.Equal(hidden, reversed.Hides(center, radius));
    }

    [Fact]
    public void FromBehindTheWallHidesWhatIsInFrontOfItsOtherSideAndAnEyeInItsPlaneHidesNothing()
    {
        var behind = new HiddenVolume(new Vector3(0, 0, 10), Wall[0], Wall[1], Wall[2], Wall[3]);
        Assert.True(behind.Hides(new Vector3(0, 0, 3), 0.2f));
        Assert.False(behind.Hides(new Vector3(0, 0, 8), 0.2f));
        Assert.Equal(5, behind.EyeDistance, 3);
        var edgeOn = new HiddenVolume(new Vector3(0, 3, 5), Wall[0], Wall[1], Wall[2], Wall[3]);
        Assert.False(edgeOn.Hides(new Vector3(0, -3, 5), 0.01f));
    }
}
