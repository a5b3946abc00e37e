/*
 * Checks that values a SceneObject keeps stay right when its parent changes, and that SceneVersion
 * moves for a visible change and rests otherwise. Build makes a parent and a child with a
 * MeshRenderer and runs one frame. The tests then change something and compare the child with
 * Fresh, which works out the world matrix from local values, or compare the version with one read
 * before.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

/// <summary>What drawing relies on to keep its last picture: kept world matrices and shown states, and the scene's change count.</summary>
public class SceneChangeTests
{
    private static (HeadlessHost Host, SceneObject Parent, SceneObject Child, MeshRenderer Mesh) Build()
    {
        SceneObject parent = null!, child = null!;
        MeshRenderer mesh = null!;
        var host = TestScenes.Run(h =>
        {
            parent = h.CreateObject("Parent");
            child = parent.CreateChild("Child");
            child.LocalPosition = new Vector3(1, 2, 3);
            mesh = child.AddComponent<MeshRenderer>();
        });
        host.Step();
        return (host, parent, child, mesh);
    }

    /// <summary>
    /// Walks up to the root without using a kept matrix. The results are compared exactly, so the
    /// factors must stay in this order.
    /// </summary>
    private static Matrix4x4 Fresh(SceneObject o)
    {
        // System.Numerics multiplies row vectors, so the left factor acts first: scale, then turn,
        // then move, and after that the parent's matrix.
        var local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        return o.Parent == null ? local : local * Fresh(o.Parent);
    }

    [Fact]
    public void KeptWorldMatricesAndShownStatesFollowEveryChangeAbove()
    {
        var (host, parent, child, _) = Build();
        using var run = host;
        // These reads let the child keep its values. Without them the first check would compute
        // them anew and could not catch a stale one.
        _ = child.WorldMatrix;
        _ = child.ActiveInHierarchy;

        parent.LocalPosition = new Vector3(5, 0, 0);
        Assert.Equal(Fresh(child), child.WorldMatrix);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(Fresh(child), child.WorldMatrix);
        parent.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(Fresh(child), child.WorldMatrix);
        Assert.Equal(Vector3.Transform(child.LocalPosition, parent.WorldMatrix), child.Position);

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        // No frame is stepped in between, so the child has to count as hidden at once.
        parent.Destroy();
        Assert.False(child.ActiveInHierarchy);
    }

    public static TheoryData<string> Changes => new() { "move", "turn", "scale", "hide", "disable", "add", "destroy" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThatCanBeSeenMovesTheSceneVersion(string change)
    {
        var (host, _, child, mesh) = Build();
        using var run = host;
        // Read after Build has stepped, so changes from setting up the scene do not count.
        var before = host.Host.SceneVersion;
        switch (change)
        {
            case "move": child.LocalPosition += Vector3.UnitX; break;
            case "turn": child.LocalEulerAngles = new Vector3(0, 10, 0); break;
            case "scale": child.LocalScale = new Vector3(1, 3, 1); break;
            case "hide": child.SetActive(false); break;
            case "disable": mesh.Enabled = false; break;
            case "add": child.CreateChild("New").AddComponent<MeshRenderer>(); break;
            case "destroy": child.Destroy(); break;
        }
        // Only a difference is asked for, not a larger number or a single step.
        Assert.NotEqual(before, host.Host.SceneVersion);
    }

    [Fact]
    public void SettingWhatIsAlreadySetIsNoChange()
    {
        var (host, _, child, mesh) = Build();
        using var run = host;
        var before = host.Host.SceneVersion;
        // Setting a property to its own value still runs its setter, which has to compare before
        // it reports a change.
        child.LocalPosition = child.LocalPosition;
        child.LocalScale = child.LocalScale;
        child.LocalRotation = child.LocalRotation;
        child.SetActive(true);
        mesh.Enabled = true;
        // A frame in which nothing changes must leave the version alone as well.
        host.Step();
        Assert.Equal(before, host.Host.SceneVersion);
    }
}
