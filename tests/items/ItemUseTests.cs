/*
 * Uses items on the targets of an ItemScene and follows what happens at once and what happens
 * later. A test picks up and selects an item, clears the recorded sounds where it checks them,
 * taps the target and then steps the host's clock. Delays are pinned by checking shortly before
 * and shortly after the expected moment. The three targets cover three outcomes: a plain swap, a
 * punching sequence under the fade panel, and the end of the game.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Items;

public class ItemUseTests
{
    [Fact]
    public void ATapWithoutTheItemSelectedDoesNothing()
    {
        using var s = ItemScene.Start();
        s.PickUp(ProgressKeys.ScrewDriver);
        s.PickUp(ProgressKeys.BoxingGlobe);
        s.Select(ProgressKeys.BoxingGlobe);
        // Pickups make sounds of their own, so they are cleared for the empty list below to speak
        // of the tap alone.
        s.Host.Sounds.Clear();
        s.Click(s.Lid);
        Assert.Empty(s.Host.Sounds.Events);
        Assert.True(s.Lid.ActiveSelf);
        Assert.Equal(-1, s.Flag("isTakenMetalBoxLid"));
    }

    [Fact]
    public void APlainUseWritesFlagsSwapsObjectsAndMovesTheCameraHalfASecondLater()
    {
        using var s = ItemScene.Start();
        s.PickUp(ProgressKeys.ScrewDriver);
        s.Select(ProgressKeys.ScrewDriver);
        s.Host.Sounds.Clear();
        s.Click(s.Lid);
        Assert.Equal(["KougubakoSound"], s.Host.Sounds.OneShots);
        // The driver is used up, so its flag goes from 1 to 0 while the lid's flag is set.
        Assert.Equal((0, 1), (s.Flag("hasScrewDriver"), s.Flag("isTakenMetalBoxLid")));
        Assert.Equal("-", s.Slot(ProgressKeys.ScrewDriver));
        Assert.Equal((false, true), (s.Lid.ActiveSelf, s.OpenBox.ActiveSelf));
        Assert.Equal("EntranceDoor", CameraManager.Instance.CurrentPositionName);
        s.Host.StepSeconds(0.45f);
        Assert.Equal("EntranceDoor", CameraManager.Instance.CurrentPositionName);
        // 0.45 s was too early and 0.55 s is late enough, which pins the move between the two.
        s.Host.StepSeconds(0.1f);
        Assert.Equal("OpenMetalBox", CameraManager.Instance.CurrentPositionName);
    }

    [Fact]
    public void TheGloveBreaksTheBagUnderTheFadePanelAndStaysSelected()
    {
        using var s = ItemScene.Start();
        s.PickUp(ProgressKeys.BoxingGlobe);
        s.PickUp(ProgressKeys.ScrewDriver);
        s.Select(ProgressKeys.BoxingGlobe);
        s.Host.Sounds.Clear();
        var rest = s.Bag.Position;
        s.Click(s.Bag);
        // Unlike the driver, the glove keeps its flag and stays selected, so useItem is not set
        // either.
        Assert.Equal((1, 1), (s.Flag("hasBoxingGlobe"), s.Flag("isBrokenSandBag")));
        Assert.Equal("sel", s.Slot(ProgressKeys.BoxingGlobe));
        Assert.False(TapItemUse.useItem);
        Assert.True(s.Ui.FadePanel.EventPanel!.ActiveSelf);

        s.Host.StepSeconds(1.2f);
        Assert.NotEqual(rest, s.Bag.Position);
        // Input is blocked meanwhile: the bar does not react.
        s.Click(s.Ui.Icons[ProgressKeys.ScrewDriver]);
        // The tap did reach the icon, or Click would have failed, yet the selection is unchanged.
        Assert.Equal("sel", s.Slot(ProgressKeys.BoxingGlobe));

        s.Host.StepSeconds(2.25f);
        Assert.True(s.Bag.ActiveSelf);
        // The swap falls between 3.45 and 3.55 s after the tap: 1.2 + 2.25, then 0.1 more.
        s.Host.StepSeconds(0.1f);
        Assert.Equal((false, true), (s.Bag.ActiveSelf, s.BrokenBag.ActiveSelf));
        // The punches moved the bag, so it has to be put back where it was, even though it is now
        // hidden.
        Assert.Equal(rest, s.Bag.Position);
        Assert.Equal("OpenSandBag", CameraManager.Instance.CurrentPositionName);
        Assert.Equal(["SmallPunchSound", "MediumPunchSound", "SmallPunchSound", "SmallPunchSound", "MediumPunchSound", "LargePunchSound"],
            s.Host.Sounds.OneShots);
        s.Host.StepSeconds(0.6f);
        // At 4.15 s the panel is gone and the bar answers again; the glove goes back to it because
        // it was not used up.
        Assert.False(s.Ui.FadePanel.EventPanel.ActiveSelf);
        s.Select(ProgressKeys.ScrewDriver);
        Assert.Equal("bar", s.Slot(ProgressKeys.BoxingGlobe));
    }

    [Fact]
    public void TheEntranceKeyEndsTheGame()
    {
        using var s = ItemScene.Start();
        s.PickUp(ProgressKeys.EntranceKey);
        s.Select(ProgressKeys.EntranceKey);
        // Set to 1 first, so that the 0 below is a change made by using the key.
        s.Host.Store.SetInt(ProgressKeys.IsGoingOnGame, 1);
        s.Click(s.KeyHole);
        Assert.Equal((0, 1, 0), (s.Flag("isGoingOnGame"), s.Flag("isOpenEntranceDoor"), s.Flag("hasEntranceKey")));
        // The keyhole stays, whereas the lid and the bag vanish on use.
        Assert.True(s.KeyHole.ActiveSelf);
        // The fade starts between 0.95 and 1.05 s after the tap, and the end scene comes between
        // 3.85 and 4.15 s.
        s.Host.StepSeconds(0.95f);
        Assert.False(s.Host.Host.Fader.IsBusy);
        s.Host.StepSeconds(0.1f);
        Assert.True(s.Host.Host.Fader.IsBusy);
        s.Host.StepSeconds(2.8f);
        Assert.Equal("Items", s.Host.Host.SceneName);
        s.Host.StepSeconds(0.3f);
        Assert.Equal(EndScene.Name, s.Host.Host.SceneName);
    }

    [Fact]
    public void ResettingTheMirrorsClearsExactlyThem()
    {
        // These fields are static, so they keep their values across scenes and tests until
        // something resets them. All four start as true, so a reset that cleared too little or too
        // much would show.
        TapItemUse.isPourPetBottleWaterInGame = TapItemUse.isShowRightUnderMarkInGame = TapItemUse.isTakenSplitedProteinInGame = true;
        TapItemUse.useItem = true;
        TapItemUse.ResetInGameMirrors();
        Assert.False(TapItemUse.isPourPetBottleWaterInGame || TapItemUse.isShowRightUnderMarkInGame || TapItemUse.isTakenSplitedProteinInGame);
        Assert.True(TapItemUse.useItem);
    }
}
