using NightGym.Game.Progress;

namespace NightGym.Tests.Machines;

/// <summary>The places that work only with the right item answer a click without it, and stay quiet when they work.</summary>
public sealed class WashroomRemarkTests
{
    public static TheoryData<string, string, string?, string[], string?> Cases => new()
    {
        // view, target, item selected, other flags set, the remark window expected (null: none)
        { "HandDryer", "HanddryerTouch", null, [], "RemarkHanddryerTouch" },
        { "HandDryer", "HanddryerTouch", ProgressKeys.WetBill, [], null },
        { "WasherBasinZoom", "WasherBasin", null, [], "RemarkWasherBasin" },
        { "WasherBasinZoom", "WasherBasin", ProgressKeys.Towel, [], null },
        { "CourtyardKeyhole", "CourtyardDoorKeyHole", ProgressKeys.Diary, [], "RemarkCourtyardDoorKeyHole" },
        { "CourtyardKeyhole", "CourtyardDoorKeyHole", ProgressKeys.CourtyardKey, [], null },
        // The glove alone does not punch: the wall only sounds hollow.
        { "Picture", "WallUnderPicture", ProgressKeys.BoxingGlobe, [], "RemarkWallUnderPictureBefore" },
        { "Picture", "WallUnderPicture", ProgressKeys.BoxingGlobe, [ProgressKeys.Has(ProgressKeys.Diary)], null },
        { "Picture", "WallUnderPicture", null, [ProgressKeys.PunchWall], "RemarkWallUnderPictureAfter" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARemarkAnswersOnlyWhenThePlaceDoesNotWork(string view, string target, string? item, string[] flags, string? expected)
    {
        var held = item == null ? [] : new[] { (ProgressKeys.Has(item), 1) };
        using var gym = GymPlay.Start([.. held, .. flags.Select(f => (f, 1))]);
        gym.Try(view, item, target);

        Assert.Equal(expected == null ? [] : [expected], gym.ShownRemarks);
        // Where the place works, it works as before: its scripted event runs or its flag is written.
        if (expected == null)
        {
            Assert.True(gym.Fading || gym.Flag(ProgressKeys.IsOpenCourtyardDoor) == 1);
        }
    }
}
