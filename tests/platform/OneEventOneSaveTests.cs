/*
 * Checks that store writes made while one event is handled, or inside one batch, reach the disk
 * together. The first two tests run a HeadlessHost on _dir and call Kill in the middle of a tap's
 * frame, so _killed holds what an interrupted game would leave, and both folders are compared once
 * the frame is over. The washing test also starts a second game from that copy. The last test
 * drives a PersistentStore directly, with nested batches and a dispose while a batch is open.
 */
using System.Text.Json;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Platform;

/// <summary>A game killed in the middle of an event leaves either all of its writes on disk or none.</summary>
public sealed class OneEventOneSaveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("one-save").FullName;
    /// <summary>
    /// Kept apart from _dir because the game goes on and saves there after Kill, while the copy has
    /// to stay as it was.
    /// </summary>
    private readonly string _killed = Directory.CreateTempSubdirectory("one-save-killed").FullName;

    /// <summary>
    /// xUnit makes a new instance per test, so both folders are fresh for each test and removed
    /// after it.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_killed, recursive: true);
    }

    /// <summary>What a kill at this instant leaves: the store file as it is on disk now.</summary>
    private void Kill() => File.Copy(Path.Combine(_dir, PersistentStore.FileName), Path.Combine(_killed, PersistentStore.FileName), overwrite: true);

    /// <summary>
    /// Reads the whole file as a flat JSON object of integers, so comparing dictionaries also
    /// catches an extra or missing key.
    /// </summary>
    private Dictionary<string, int> OnDisk(string folder) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(Path.Combine(folder, PersistentStore.FileName)))!;

    [Fact]
    public void AKillBetweenTheTwoWritesOfAClickKeepsNeither()
    {
        var scenes = new SceneRegistry().Add("Swap", host =>
        {
            var canvas = Build.Canvas(host, "Canvas");
            var button = Build.Button(canvas, "Use", Anchor.Center, 200, 100, Color4.White);
            button.AddListener(() =>
            {
                BoolSaveData.SetBool(ProgressKeys.Has(ProgressKeys.Towel), false);
                // Runs between the two writes of one click: the towel is already 0 in the store,
                // the wet flag not yet set.
                Kill();
                BoolSaveData.SetBool(ProgressKeys.IsWetTowel, true);
            });
        });
        using var game = new HeadlessHost(scenes, _dir);
        // Set outside a frame, so it is on disk at once and Kill has a file to copy.
        game.Store.SetInt(ProgressKeys.Has(ProgressKeys.Towel), 1);
        game.Load("Swap");
        game.ClickUi(game.Host.Find("Canvas/Use")!);

        Assert.Equal(new Dictionary<string, int> { ["hasTowel"] = 1 }, OnDisk(_killed));
        Assert.Equal(new Dictionary<string, int> { ["hasTowel"] = 0, ["isWetTowel"] = 1 }, OnDisk(_dir));
    }

    [Fact]
    public void AGameKilledRightAfterWashingTheTowelStillHasItsTowel()
    {
        using (var game = new HeadlessHost(SceneCatalog.Create(), _dir))
        {
            game.Store.SetInt(ProgressKeys.Has(ProgressKeys.Towel), 1);
            game.Load(GameScene.Name);
            // Ticks run after the frame's clicks: this one kills the game in the frame of the tap.
            var spy = game.Host.CreateObject("Kill").AddComponent<KillAfterTap>();
            spy.Kill = Kill;
            // The basin is tapped at a screen point, so the view has to be on it before that point
            // is asked for.
            game.Host.FindFirst<Game.Viewpoints.CameraManager>()!.ChangeCameraPosition("WasherBasinZoom");
            game.Step();
            game.ClickUi(game.Host.Find("InventoryCanvas")!.Unique(ProgressKeys.Towel));
            var basin = game.ScreenPointOf(game.Host.Find("Gym")!.Unique("WasherBasin"))!.Value;
            game.ClickAt(basin.X, basin.Y);
            Assert.True(spy.Killed);
            Assert.Equal(1, game.Store.GetInt(ProgressKeys.IsWetTowel));
        }

        // The spy had just read isWetTowel as 1 from the store, yet the copy lacks it: the value
        // was held in memory only.
        Assert.Equal(new Dictionary<string, int> { ["hasTowel"] = 1 }, OnDisk(_killed));
        Assert.Equal(new Dictionary<string, int> { ["hasTowel"] = 0, ["hasWetTowel"] = 1, ["isWetTowel"] = 1 }, OnDisk(_dir));

        // Started again from what the kill left, the towel is still in the bar, ready to wash.
        using var again = new HeadlessHost(SceneCatalog.Create(), _killed).Load(GameScene.Name);
        Assert.True(again.Host.Find("InventoryCanvas")!.Unique(ProgressKeys.Towel).ActiveSelf);
    }

    [Fact]
    public void OutsideAFrameEveryWriteGoesStraightToDiskAndDisposingSavesAHeldBatch()
    {
        var log = new Log(null);
        var store = new PersistentStore(_dir, log);
        store.SetInt("a", 1);
        Assert.Equal(1, OnDisk(_dir)["a"]);
        store.BeginBatch();
        store.SetInt("b", 1);
        // Batches nest: closing the inner one writes nothing, and only the outer EndBatch saves b
        // and c.
        store.BeginBatch();
        store.SetInt("c", 1);
        store.EndBatch();
        Assert.False(OnDisk(_dir).ContainsKey("b"));
        store.EndBatch();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 1, ["c"] = 1 }, OnDisk(_dir));

        // Left open on purpose, so that d can reach the disk only through Dispose.
        store.BeginBatch();
        store.SetInt("d", 1);
        store.Dispose();
        Assert.Equal(1, OnDisk(_dir)["d"]);
        Assert.Empty(log.Lines);
    }

    private sealed class KillAfterTap : Component
    {
        public Action Kill = () => { };

        public bool Killed { get; private set; }

        protected internal override void Tick()
        {
            // Kill overwrites its copy, so it must run once only; a tick in a later frame would
            // replace it with the finished save.
            if (!Killed && PersistentStore.Device.GetInt(ProgressKeys.IsWetTowel) == 1)
            {
                Kill();
                Killed = true;
            }
        }
    }
}
