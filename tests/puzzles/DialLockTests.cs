/*
 * Tests the shared behaviour of dials, judge and lid on a tiny scene built in code, with
 * BalanceBallBox types standing for every lock. Start creates a host whose registry calls Build
 * when the scene is loaded, and Build fills the fields the tests then use. Taps are real clicks at
 * the entrance view, and time is stepped by hand to catch the delay between the match and the
 * camera move. A lock that was opened earlier is imitated by storing its flag before the load.
 */
using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Tests.Viewpoints;

namespace NightGym.Tests.Puzzles;

/// <summary>The dial and the judge every lock shares, on a small box in front of the entrance view: a dial of
/// three pictures and one of a single picture, answered by 2 and 0.</summary>
public sealed class DialLockTests : IDisposable
{
    private const string View = "EntranceDoor";
    private const string OpenView = "EntranceWoodShelf";

    private readonly string _dir = Directory.CreateTempSubdirectory("dial-lock").FullName;
    private HeadlessHost _host = null!;
    private InputBalanceBallBox _three = null!, _one = null!;
    private JudgeBalanceBallBox _judge = null!;
    private SceneObject _openCollider = null!, _lid = null!;

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private void Start(bool opened = false)
    {
        _host?.Dispose();
        _host = new HeadlessHost(new SceneRegistry().Add("Lock", Build), _dir);
        if (opened)
        {
            _host.Store.SetInt(ProgressKeys.IsOpenBalanceBallBox, 1);
        }
        // The flag has to be stored by now, because the opened test expects the lock to be open
        // right after loading. The step then runs a first frame.
        _host.Load("Lock");
        _host.Step();
    }

    private void Build(GameHost h)
    {
        NavigationScene.AddSoundPlayer(h, "PlaySE");
        var cam = h.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.AddComponent<CameraManager>();
        // The entrance view looks along -X from x = 15.
        _three = Dial(h, "Three", 1.5f, 3);
        _one = Dial(h, "One", -1.5f, 1);
        // Starts hidden, so a test that finds it active knows the lock switched it on.
        _openCollider = h.CreateObject("OpenCollider");
        _openCollider.SetActive(false);
        _lid = h.CreateObject("Lid");
        var lid = _lid.AddComponent<OpenBalanceBallBox>();
        (lid.OpenPositionName, lid.OpenRotate, lid.OpenPosition) = (OpenView, new Vector3(-90, 0, 0), new Vector3(0, 1, 0));
        _judge = h.CreateObject("Judge").AddComponent<JudgeBalanceBallBox>();
        _judge.InputBalanceBallBoxes = [_three, _one];
        // There is no dial for the third number. The lock still opens at 2 and 0, so a surplus
        // answer doesn't block it.
        _judge.AnswerIndexes = [2, 0, 7];
        _judge.OpenPositionName = OpenView;
        _judge.OpenCollider = _openCollider;
    }

    private static InputBalanceBallBox Dial(GameHost h, string name, float z, int pictures)
    {
        var o = h.CreateObject(name);
        // The offsets 1.5 and -1.5 put the dials at z = 4 and z = 1, far enough apart to be
        // clicked separately.
        o.LocalPosition = new Vector3(9, 7, 2.5f + z);
        o.AddComponent<BoxCollider>();
        var dial = o.AddComponent<InputBalanceBallBox>();
        dial.EnableCameraPositionName = View;
        dial.Objects = [.. Enumerable.Range(0, pictures).Select(i => o.CreateChild(name + i))];
        // Leaves only the first picture visible, in line with a starting index of 0.
        foreach (var p in dial.Objects.Skip(1))
        {
            p!.SetActive(false);
        }
        return dial;
    }

    /// <summary>
    /// Assert.Single fails unless exactly one picture is active; the pattern just gives that
    /// picture a name so that its position can be returned.
    /// </summary>
    private static int Shown(InputBalanceBallBox dial) => Assert.Single(dial.Objects, o => o!.ActiveSelf) is var o ? Array.IndexOf(dial.Objects, o) : -1;

    private bool Tap(InputBalanceBallBox dial) => _host.Click(dial.Object);

    [Fact]
    public void ADialStepsRoundItsPicturesAndAOnePictureDialStaysPut()
    {
        Start();
        // A dial with one picture can't reach 5, so the lock stays shut and the dials keep working
        // when the first one passes 2.
        _judge.AnswerIndexes = [2, 5];
        var seen = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Tap(_three));
            Assert.True(Tap(_one));
            seen.Add((_three.Index, _one.Index));
            Assert.Equal(_three.Index, Shown(_three));
            Assert.Equal(0, Shown(_one));
        }
        // Tapping on from the answer position (2) moves away from it; there is no way back but round.
        Assert.Equal([(1, 0), (2, 0), (0, 0), (1, 0)], seen);
        // Four rounds of two taps. The dial with one picture sounds too, although its index
        // doesn't change.
        Assert.Equal(Enumerable.Repeat("ConcentSound", 8), _host.Sounds.OneShots);
    }

    [Fact]
    public void TheFirstMatchOpensOnceAndTheCameraFollowsHalfASecondLater()
    {
        Start();
        // This tap gives 1 and 0, which is no match. The next gives 2 and 0 and opens the lock,
        // without the second dial ever being touched.
        Tap(_three);
        Assert.False(_judge.IsOpen);
        Tap(_three);
        Assert.True(_judge.IsOpen);
        Assert.Equal(1, _host.Store.GetInt(ProgressKeys.IsOpenBalanceBallBox));
        // The flag and IsOpen change at once, while the collider waits for the camera.
        Assert.False(_openCollider.ActiveSelf);
        _host.StepSeconds(0.4f);
        Assert.Equal(View, CameraManager.Instance.CurrentPositionName);
        // That makes 0.6 seconds since the match, just past the half second; at 0.4 the camera had
        // not moved.
        _host.StepSeconds(0.2f);
        Assert.Equal(OpenView, CameraManager.Instance.CurrentPositionName);
        Assert.True(_openCollider.ActiveSelf);
        Assert.Equal(["ConcentSound", "ConcentSound", "WoodLockerSound"], _host.Sounds.OneShots);

        // Back at the dials, however long, they stay off with their hit areas.
        CameraManager.Instance.ChangeCameraPosition(View);
        _host.Step(120);
        // The click may miss the dial or hit it, but it must not move the index away from 2.
        Assert.False(Tap(_three) && _three.Index != 2);
        Assert.All([_three, _one], d => Assert.False(d.Enabled || d.Object.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal(2, _three.Index);
        Assert.Equal(3, _host.Sounds.OneShots.Count());
    }

    [Fact]
    public void AnOpenedLockReloadsOpenWithItsDialsAtTheStartAndSilent()
    {
        Start(opened: true);
        Assert.True(_judge.IsOpen);
        Assert.True(_openCollider.ActiveSelf);
        Assert.Equal((0, 0), (_three.Index, _one.Index));
        Tap(_three);
        // Longer than the half-second delay, so a camera move started by the restored lock would
        // show up below.
        _host.StepSeconds(1);
        Assert.Equal(0, _three.Index);
        Assert.Empty(_host.Sounds.OneShots);
        Assert.Equal(View, CameraManager.Instance.CurrentPositionName);
    }

    [Fact]
    public void TheLidIsOpenExactlyAtItsViewpoint()
    {
        Start();
        Assert.Equal(Vector3.Zero, _lid.LocalPosition);
        CameraManager.Instance.ChangeCameraPosition(OpenView);
        // The lid follows the camera on a frame of its own, so each change of view needs a step
        // before it is checked.
        _host.Step();
        Assert.Equal(new Vector3(0, 1, 0), _lid.LocalPosition);
        Assert.Equal(new Vector3(-90, 0, 0), _lid.LocalEulerAngles);
        CameraManager.Instance.ChangeCameraPosition(View);
        _host.Step();
        // Leaving the view closes the lid again, even though nothing about the lock has changed.
        Assert.Equal(Vector3.Zero, _lid.LocalPosition);
        Assert.Equal(Quaternion.Identity, _lid.LocalRotation);
    }
}
