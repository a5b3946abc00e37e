/*
 * Checks which objects the game scene shows or hides when it is loaded over a given set of
 * progress flags. LoadWith stores the flags, loads the scene and returns a lookup that reads the
 * public object fields of InitializeStatus by name. The tests then compare that lookup with lists
 * of names, in which plain names are inventory icons and names starting with O_ are objects of the
 * world. The lookup reads the live host, so it is valid only until the next LoadWith or Dispose.
 */
using System.Reflection;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Tests.Progress;

public sealed class RestoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("restore-test").FullName;

    /// <summary>
    /// Kept in a field because the lookup from LoadWith reads this host's objects after the method
    /// has returned.
    /// </summary>
    private HeadlessHost? _live;

    public void Dispose()
    {
        // The host works on the directory, so it goes before the directory is deleted.
        _live?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Loads the game scene over the given flags and reads the restore's objects by field name.</summary>
    private Func<string, bool> LoadWith(string flags)
    {
        _live?.Dispose();
        var host = _live = new HeadlessHost(SceneCatalog.Create(), _dir);
        foreach (var key in flags.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The flags must be in the store before the load below, since the restored look is
            // read straight after it.
            host.Store.SetInt(key.Trim(), 1);
        }
        host.Load("GameScene");
        var restore = host.Host.FindFirst<InitializeStatus>()!;
        return field =>
        {
            // A misspelt name gives no field and throws here, so it can't pass as a hidden object.
            var f = typeof(InitializeStatus).GetField(field, BindingFlags.Instance | BindingFlags.Public)
                ?? throw new ArgumentException(field);
            var obj = (SceneObject?)f.GetValue(restore);
            // An unassigned reference fails by name instead of counting as hidden. ActiveSelf then
            // reads the object's own switch, whatever its parents are set to.
            Assert.True(obj.IsSet(), $"{field} is not placed");
            return obj!.ActiveSelf;
        };
    }

    private static readonly string[] Icons =
        ["ScrewDriver", "LeverSwitch", "BlackLight", "AlcoholTowel", "BoxingGlobe", "Towel", "WetTowel", "CoutyardKey", "WetBill", "Bill", "PetBottle", "Diary", "EntranceKey"];

    [Fact]
    public void ANewGameShowsTheFreshWorld()
    {
        var shown = LoadWith("");
        Assert.All(Icons, icon => Assert.False(shown(icon), icon));
        Assert.All(new[] { "O_ScrewDriver", "O_LeverSwitch", "O_BlackLight", "O_AlcoholTowel", "O_BoxingGlobe", "O_CoutyardKey", "O_Diary", "O_EntranceKey",
            "O_MetalBoxLid", "O_ErectoricPanel", "O_SplitedProtein", "O_ChinaNG", "O_FranceNG", "O_UKNG", "O_USNG", "O_SandbagNormal", "O_Hachi",
            "O_Balance_Nor", "O_PhotoStand", "O_WetBill" }, o => Assert.True(shown(o), o));
        Assert.All(new[] { "O_Towel", "O_EntranceDoorKeyHoleToZoom", "O_OpenMetalBox", "O_SetLeverSwitch", "O_UnderErectoricPanel", "O_RightUnderMark",
            "O_ChinaOK", "O_FranceOK", "O_UKOK", "O_USOK", "O_PasswordScreen", "O_SandbagBroken", "O_HachiHana", "O_OpenCourtyardDoor",
            "O_Balance_Cha", "O_FloorPhotoStand" }, o => Assert.False(shown(o), o));
    }

    /// <summary>
    /// Each row checks only the objects it names. Flags can override one another: isBrokenSandBag
    /// alone puts O_Towel in the world, but together with hasTowel it hides O_Towel and shows the
    /// Towel icon.
    /// </summary>
    [Theory]
    [InlineData("hasScrewDriver", "+ScrewDriver -O_ScrewDriver")]
    [InlineData("hasEntranceKey", "+EntranceKey -O_EntranceKey +O_EntranceDoorKeyHoleToZoom")]
    [InlineData("hasWetBill", "+WetBill -O_WetBill")]
    [InlineData("hasPetBottle,hasBill,hasWetTowel", "+PetBottle +Bill +WetTowel")]
    [InlineData("isTakenMetalBoxLid", "-O_MetalBoxLid -O_ScrewDriver +O_OpenMetalBox -ScrewDriver")]
    [InlineData("isSetLeverSwitch", "-O_LeverSwitch +O_SetLeverSwitch")]
    [InlineData("takeAwayErectoricPanel", "-O_ErectoricPanel +O_UnderErectoricPanel")]
    [InlineData("isTakenSplitedProtein", "-O_SplitedProtein -O_AlcoholTowel")]
    [InlineData("isShowRightUnderMark", "-O_BlackLight +O_RightUnderMark")]
    [InlineData("isOpenChinaTimer,isOpenFranceTimer", "+O_ChinaOK -O_ChinaNG +O_FranceOK -O_FranceNG -O_UKOK +O_UKNG")]
    [InlineData("isOpenUKTimer,isOpenUSTimer", "+O_UKOK -O_UKNG +O_USOK -O_USNG")]
    [InlineData("isTurnOnPC", "+O_PasswordScreen")]
    [InlineData("isTurnOnPC,isOpenDisplayPassword", "-O_PasswordScreen")]
    [InlineData("isBrokenSandBag", "+O_SandbagBroken -O_SandbagNormal +O_Towel +BoxingGlobe")]
    [InlineData("isBrokenSandBag,hasTowel", "+Towel -O_Towel")]
    [InlineData("isBrokenSandBag,isWetTowel", "-O_Towel -Towel")]
    [InlineData("isPourWaterToHachi", "-O_Hachi +O_HachiHana")]
    [InlineData("isOpenCourtyardDoor", "-O_CoutyardKey +O_OpenCourtyardDoor")]
    [InlineData("isDryWetBill", "-O_WetBill")]
    [InlineData("isPourPetBottleWater,hasPetBottle", "-PetBottle +O_Balance_Cha -O_Balance_Nor")]
    [InlineData("hasBoxingGlobe,isBrokenSandBag,punchWall,hasDiary",
        "-BoxingGlobe -O_BoxingGlobe -O_PhotoStand +O_FloorPhotoStand -O_Diary +Diary")]
    public void FlagsRestoreTheirRows(string flags, string expected)
    {
        var shown = LoadWith(flags);
        foreach (var e in expected.Split(' '))
        {
            // The sign is the expected state and the rest is the field name: "-O_Hachi" requires
            // shown("O_Hachi") to be false.
            Assert.True(shown(e[1..]) == (e[0] == '+'), $"{e} after {flags}");
        }
    }
}
