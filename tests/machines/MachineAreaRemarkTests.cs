using NightGym.Game.Progress;

namespace NightGym.Tests.Machines;

/// <summary>The plant and the sand bag answer a click until the item that works them is in hand, and then work as
/// before; the watered plant talks of its flowers.</summary>
public sealed class MachineAreaRemarkTests
{
    public static TheoryData<string, string, string?, string[], string?, string?> Cases => new()
    {
        // view, target, item selected, other flags set, the remark window expected (null: none), the flag the click writes instead
        { "Plant", "Miki", null, [], "RemarkMiki", null },
        { "Plant", "Miki", ProgressKeys.BoxingGlobe, [], "RemarkMiki", null },
        { "Plant", "Miki", ProgressKeys.WetTowel, [], null, ProgressKeys.IsPourWaterToHachi },
        { "Plant", "Miki", null, [ProgressKeys.IsPourWaterToHachi], "RemarkMikiBloom", null },
        { "SandBag", "NormalBag", null, [], "RemarkNormalBag", null },
        { "SandBag", "NormalBag", ProgressKeys.BoxingGlobe, [], null, ProgressKeys.IsBrokenSandBag },
        { "AbBackExtensionMachine", "CabinetRemark", null, [], "RemarkCabinetRemark", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARemarkAnswersOnlyWhenThePlaceDoesNotWork(string view, string target, string? item, string[] flags, string? expected, string? written)
    {
        var held = item == null ? [] : new[] { (ProgressKeys.Has(item), 1) };
        using var gym = GymPlay.Start([(ProgressKeys.IsOpenErectoricPanelBox, 1), .. held, .. flags.Select(f => (f, 1))]);
        gym.Try(view, item, target);

        Assert.Equal(expected == null ? [] : [expected], gym.ShownRemarks);
        if (written != null)
        {
            Assert.Equal(1, gym.Flag(written));
        }
    }
}
