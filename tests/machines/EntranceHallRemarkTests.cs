using NightGym.Game.Progress;

namespace NightGym.Tests.Machines;

/// <summary>Locked things and empty places of the entrance and the hall answer a click until the item that works
/// them is in hand, and then work as before.</summary>
public sealed class EntranceHallRemarkTests
{
    public static TheoryData<string, string, string?, string[], string?, string?> Cases => new()
    {
        // view, target, item selected, other flags set, the remark window expected (null: none), the flag the click writes instead
        { "EntranceDoor", "EntranceDoorRemark", null, [], "RemarkEntranceDoorRemark", null },
        { "EntranceDoor", "EntranceDoorRemark", null, [ProgressKeys.Has(ProgressKeys.EntranceKey)], null, null },
        { "MetalBox", "MetalBoxLid", null, [], "RemarkMetalBoxLid", null },
        { "MetalBox", "MetalBoxLid", ProgressKeys.ScrewDriver, [], null, ProgressKeys.IsTakenMetalBoxLid },
        { "LeverPanel", "LeverSocket", ProgressKeys.ScrewDriver, [], "RemarkLeverSocket", null },
        { "LeverPanel", "LeverSocket", ProgressKeys.LeverSwitch, [], null, ProgressKeys.IsSetLeverSwitch },
        { "LeverPanel", "LeverButtonsIdle", null, [], "RemarkLeverButtonsIdle", null },
        // Once the lever is in, its buttons take the click.
        { "LeverPanel", "PushLowerSwitch", null, [ProgressKeys.IsSetLeverSwitch], null, ProgressKeys.IsCloseShutter },
        { "LockerLeftAbove", "SplitedProtein", null, [], "RemarkSplitedProtein", null },
        { "LockerLeftAbove", "SplitedProtein", ProgressKeys.AlcoholTowel, [], null, ProgressKeys.IsTakenSplitedProtein },
        { "LockerRightUnder", "RightUnderToUseItem", null, [], "RemarkRightUnderToUseItem", null },
        { "LockerRightUnder", "RightUnderToUseItem", ProgressKeys.BlackLight, [], null, ProgressKeys.IsShowRightUnderMark },
        { "InsertBill", "IndertBillToUseItem", ProgressKeys.WetBill, [], "RemarkIndertBillToUseItem", null },
        { "InsertBill", "IndertBillToUseItem", ProgressKeys.Bill, [], null, ProgressKeys.IsInsertBill },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARemarkAnswersOnlyWhenThePlaceDoesNotWork(string view, string target, string? item, string[] flags, string? expected, string? written)
    {
        var held = item == null ? [] : new[] { (ProgressKeys.Has(item), 1) };
        using var gym = GymPlay.Start([.. held, .. flags.Select(f => (f, 1))]);
        gym.Try(view, item, target);

        Assert.Equal(expected == null ? [] : [expected], gym.ShownRemarks);
        if (written != null)
        {
            Assert.Equal(1, gym.Flag(written));
        }
    }
}
