/*
 * Links the machine area's view names to the names of the scene objects each view is about, in one
 * chain of calls on the world object that builds no geometry itself.
 */
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the machine area's views are for.</summary>
internal static class MachineViews
{
    /// <summary>
    /// The strings must match names set elsewhere: MachineZone passes "BicepsCurlMachine" to Zoom
    /// as a view and also gives it to a group, so renaming either there means changing it here too.
    /// A subject may be a part of a larger group, as RackTiers is of DumbellRack, or a path through
    /// its parent, as in "MachineZone/Plant". Names under read are listed apart from the subjects,
    /// such as RackWeightStrips, which sits inside RackTiers.
    /// </summary>
    public static void Declare(SceneObject world) => ViewSubjects.On(world)
        .View("MachineArea", ["VendingMachine", "AssistedDipMachine", "BicepsCurlMachine"])
        .View("MachineAreaLeft", ["AssistedDipMachine", "InnerOuterThighMachine", "AbBackExtensionMachine"])
        .View("MachineAreaCenter", ["BicepsCurlMachine", "AlcoholBucket", "BucketTable"])
        .View("MachineAreaRight", ["NormalBag", "SandbagBroken", "SandBagStraps", "RackTiers", "MachineZone/Plant"])
        .View("InnerOuterThighMachine2", ["InnerOuterThighMachine", "ChinaTimer", "ChinaTimerStand"])
        .View("AssistedDipMachine", ["AssistedDipMachine", "UKTimer", "UKTimerStand"])
        .View("BicepsCurlMachine", ["BicepsCurlMachine", "USTimer", "USTimerBracket"])
        .View("AbBackExtensionMachine", ["AbBackExtensionMachine", "AbBackCabinet"])
        .View("AbBackSide", ["AbBackSidePlate", "O_BoxingGlobe"])
        .View("USTimer", ["USTimer"], read: ["USTimerCountry"])
        .View("UKTimer", ["UKTimer"], read: ["UKTimerCountry"])
        .View("FranceTimer", ["FranceTimer"], read: ["FranceTimerCountry"])
        .View("ChinaTimer", ["ChinaTimer"], read: ["ChinaTimerCountry"])
        .View("DumbellAndPlant", ["DumbellRack", "MachineZone/Plant"])
        .View("DumbellRack", ["RackTiers"], read: ["RackWeightStrips"])
        .View("Plant", ["MachineZone/Plant"])
        .View("AlcoholBucket", ["AlcoholBucket", "O_AlcoholTowel"])
        .View("SandBag", ["NormalBag", "SandbagBroken"])
        .View("OpenSandBag", ["SandbagBroken", "O_Towel"])
        .View("Camera1", ["AbBackExtensionMachine", "AbBackSidePlate", "O_BoxingGlobe"]);
}
