/*
 * Plays the item exchanges of the washbasin, hand dryer and vending machine in the real game
 * scene, started through GymPlay on a store of chosen flags. The table-driven test taps a machine
 * and checks store, item bar and received-item panel just before and just after the sequence ends,
 * then again after a reload. A second test pins the water and sound times in between, and a third
 * taps with the wrong item selected. StandAt must come before Select and Click, because it sets
 * the view and clears the recorded sounds.
 */
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Machines;

/// <summary>The washbasin, the hand dryer and the vending machine, each turning one item into another.</summary>
public sealed class ExchangeTests
{
    public static TheoryData<string, string, string, string, string, bool, float> Machines => new()
    {
        // machine, its view, item taken, item given, world flag, flag written at the tap, length of the sequence
        { "WasherBasin", "WasherBasinZoom", ProgressKeys.Towel, ProgressKeys.WetTowel, ProgressKeys.IsWetTowel, true, 3.8f },
        { "HanddryerTouch", "HandDryer", ProgressKeys.WetBill, ProgressKeys.Bill, ProgressKeys.IsDryWetBill, false, 3f },
        { "IndertBillToUseItem", "InsertBill", ProgressKeys.Bill, ProgressKeys.PetBottle, ProgressKeys.IsInsertBill, true, 3.1f },
    };

    /// <summary>
    /// The store swaps the two items at the tap, while the bar keeps showing the old one until the
    /// sequence is over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void TheMachineSwapsTheItemsAndShowsWhatCameOut(string machine, string view, string takes, string gives, string flag,
        bool flagAtTap, float seconds)
    {
        using var gym = GymPlay.Start((ProgressKeys.Has(takes), 1), (ProgressKeys.Has(ProgressKeys.Diary), 1));
        gym.StandAt(view);
        gym.Select(takes);
        gym.Click(machine);

        Assert.Equal(1, gym.Flag(ProgressKeys.Has(gives)));
        Assert.Equal(0, gym.Flag(ProgressKeys.Has(takes)));
        // Flag gives -1 for a key that was never written, so the hand dryer's row proves that its
        // world flag is still unwritten at this point.
        Assert.Equal(flagAtTap ? 1 : -1, gym.Flag(flag));
        Assert.True(gym.Fading);
        // Together with the 0.1 s step below, this brackets the end: for the washbasin the swap
        // must show between 3.75 and 3.85 s.
        gym.Game.StepSeconds(seconds - 0.05f);
        Assert.Equal("sel", gym.Slot(takes));
        Assert.Equal("-", gym.Slot(gives));

        gym.Game.StepSeconds(0.1f);
        Assert.Equal(1, gym.Flag(flag));
        Assert.Equal("-", gym.Slot(takes));
        Assert.Equal("bar", gym.Slot(gives));
        var panel = gym.Host.Find("ItemDetailCanvas")!.Unique("ReceivedItemPanel");
        Assert.True(panel.ActiveSelf);
        var pictures = new[] { "WetTowel_Get", "Bill_Get", "PetBottle_Get" };
        // Filtering the three pictures by ActiveSelf also fails the test if a picture of another
        // machine is left on.
        Assert.Equal([gives + "_Get"], pictures.Where(p => panel.Unique(p).ActiveSelf));
        Assert.Equal("ItemGetSound", gym.Sounds.Last());
        gym.Game.StepSeconds(0.6f);
        Assert.False(gym.Fading);
        // The panel outlives the fade and closes only on the player's click.
        Assert.True(panel.ActiveSelf);

        gym.Game.ClickUi(panel);
        Assert.False(panel.ActiveSelf);
        // Selecting another item must not bring the spent one back into the bar.
        gym.Select(ProgressKeys.Diary);
        Assert.Equal("-", gym.Slot(takes));
        Assert.Equal("bar", gym.Slot(gives));

        gym.Game.Load("GameScene");
        Assert.Equal("-", gym.Slot(takes));
        Assert.Equal("bar", gym.Slot(gives));
    }

    [Fact]
    public void TheWasherRunsWaterAndTheVendingMachineKeepsItsTimes()
    {
        using var gym = GymPlay.Start((ProgressKeys.Has(ProgressKeys.Towel), 1), (ProgressKeys.Has(ProgressKeys.Bill), 1));
        gym.StandAt("WasherBasinZoom");
        gym.Select(ProgressKeys.Towel);
        gym.Click("WasherBasin");
        var water = gym["WasherBasin"].Unique("Water");
        gym.Game.StepSeconds(0.75f);
        Assert.False(water.ActiveSelf);
        gym.Game.StepSeconds(0.1f);
        Assert.True(water.ActiveSelf);
        gym.Game.StepSeconds(2.45f);
        // Now 3.3 s after the tap, still ahead of the swap at 3.8 s, so the item sound is not yet
        // in the list.
        Assert.False(water.ActiveSelf);
        Assert.Equal(["FlowWaterSound", "StopWaterSound"], gym.Sounds);
        gym.Game.StepSeconds(1.3f);
        gym.Game.ClickUi(gym.Host.Find("ItemDetailCanvas")!.Unique("ReceivedItemPanel"));

        gym.StandAt("InsertBill");
        gym.Select(ProgressKeys.Bill);
        // Taken before the click, so the times below count from the tap.
        var start = gym.Host.Time.FrameCount;
        gym.Click("IndertBillToUseItem");
        gym.Game.StepSeconds(3.3f);
        // Frames become seconds rounded to a tenth, which absorbs a frame or so of drift.
        var played = gym.Game.Sounds.Events.Where(e => e.Kind == AudioEventKind.OneShot)
            .Select(e => (e.Clip, Seconds: MathF.Round((e.Frame - start) * gym.Game.FrameDuration, 1)));
        Assert.Equal(
            [("InsertBillSound", 0.8f), ("VenderTapSound", 1.8f), ("DropPetbottleSound", 2.6f), ("ItemGetSound", 3.1f)],
            played);
    }

    [Fact]
    public void WithoutItsItemSelectedAMachineDoesNothing()
    {
        using var gym = GymPlay.Start((ProgressKeys.Has(ProgressKeys.Towel), 1), (ProgressKeys.Has(ProgressKeys.Bill), 1));
        gym.StandAt("WasherBasinZoom");
        gym.Select(ProgressKeys.Bill);
        gym.Click("WasherBasin");
        // Longer than the washbasin's 3.8 s, so a sequence that started late would show up too.
        gym.Game.StepSeconds(4f);
        Assert.Empty(gym.Sounds);
        Assert.Equal(-1, gym.Flag(ProgressKeys.IsWetTowel));
        Assert.Equal("sel", gym.Slot(ProgressKeys.Bill));
        Assert.Equal("bar", gym.Slot(ProgressKeys.Towel));
    }
}
