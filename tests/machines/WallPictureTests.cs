/*
 * Follows the punch that knocks down the washroom picture, from the tap through the timed fall to
 * the key on the floor and a reload. The second test removes one condition at a time, calls
 * PunchWall directly and expects no change. Both draw their starting flags from GloveAndDiary.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;

namespace NightGym.Tests.Machines;

/// <summary>The punch under the washroom picture.</summary>
public sealed class WallPictureTests
{
    private static readonly (string, int)[] GloveAndDiary =
        [(ProgressKeys.IsBrokenSandBag, 1), (ProgressKeys.Has(ProgressKeys.BoxingGlobe), 1), (ProgressKeys.Has(ProgressKeys.Diary), 1)];

    [Fact]
    public void ThePunchKnocksThePictureDownAndTakesGloveAndDiary()
    {
        using var gym = GymPlay.Start(GloveAndDiary);
        var stand = gym["PhotoStand"];
        var rest = stand.Position;
        gym.StandAt("Picture");
        gym.Select(ProgressKeys.BoxingGlobe);
        gym.Click("WallUnderPicture");

        Assert.Equal(1, gym.Flag(ProgressKeys.PunchWall));
        // The diary leaves the store at the tap while the glove's flag stays 1, although both are
        // gone from the bar by the end.
        Assert.Equal(0, gym.Flag(ProgressKeys.Has(ProgressKeys.Diary)));
        Assert.Equal(1, gym.Flag(ProgressKeys.Has(ProgressKeys.BoxingGlobe)));
        Assert.True(TapItemUse.useItem);
        Assert.True(gym.Fading);

        gym.Game.StepSeconds(0.85f);
        Assert.Equal(["LargePunchSound"], gym.Sounds);
        // The picture is off its resting place at 0.85 s, back on it at 1.15 s, and replaced by
        // the one on the floor by 1.85 s.
        Assert.NotEqual(rest, stand.Position);
        gym.Game.StepSeconds(0.3f);
        Assert.Equal(rest, stand.Position);
        Assert.True(stand.ActiveSelf);

        gym.Game.StepSeconds(0.7f);
        Assert.False(stand.ActiveSelf);
        Assert.True(gym["FloorPhotoStand"].ActiveSelf);
        Assert.True(gym["PunchMarks"].ActiveSelf);
        Assert.Equal("-", gym.Slot(ProgressKeys.BoxingGlobe));
        Assert.Equal("-", gym.Slot(ProgressKeys.Diary));
        gym.Game.StepSeconds(1.5f);
        Assert.False(gym.Fading);

        gym.StandAt("FloorPicture");
        gym.Click("O_" + ProgressKeys.EntranceKey);
        Assert.Equal(1, gym.Flag(ProgressKeys.Has(ProgressKeys.EntranceKey)));

        // A reload shows the wall as the punch left it.
        gym.Game.Load("GameScene");
        Assert.False(gym["PhotoStand"].ActiveSelf);
        Assert.True(gym["FloorPhotoStand"].ActiveSelf);
        Assert.True(gym["PunchMarks"].ActiveSelf);
    }

    /// <summary>
    /// Each row breaks a single condition: no diary, glove held but not selected, or the wrong
    /// view.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Picture")]
    [InlineData(true, false, "Picture")]
    [InlineData(true, true, "WasherBasin")]
    public void WithoutDiaryGloveOrTheViewNothingHappens(bool diary, bool gloveSelected, string view)
    {
        using var gym = GymPlay.Start([.. GloveAndDiary.Where(f => diary || f.Item1 != ProgressKeys.Has(ProgressKeys.Diary))]);
        gym.StandAt(view);
        if (gloveSelected)
        {
            gym.Select(ProgressKeys.BoxingGlobe);
        }
        // Called directly, since gym.Click fails the test when the wall is not in sight.
        gym["WallUnderPicture"].GetComponent<PunchWall>()!.PunchWallUnderPicture();
        // Well past the 1.85 s by which a real punch has brought the picture down.
        gym.Game.StepSeconds(2.7f);
        Assert.Equal(-1, gym.Flag(ProgressKeys.PunchWall));
        Assert.True(gym["PhotoStand"].ActiveSelf);
        Assert.Empty(gym.Sounds);
    }
}
