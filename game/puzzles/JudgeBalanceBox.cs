using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;

namespace NightGym.Game.Puzzles;

/// <summary>The box under the balance: judged only from its own close-up and once the bottle has been poured.</summary>
public sealed class JudgeBalanceBox : LockJudge<InputBalanceBox>
{
    public const string JudgedAt = "BalanceBox";

    public InputBalanceBox[] InputBalanceBoxes = [];

    private bool isPourPetBottleWater;

    protected override InputBalanceBox[] Dials => InputBalanceBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenBalanceBox;

    protected override string? OpeningSound => "WoodLockerSound";

    protected override void ReadStoredFlags() =>
        isPourPetBottleWater = BoolSaveData.GetBool(ProgressKeys.IsPourPetBottleWater, false);

    // The stored flag covers earlier runs, the mirror a pour in this one.
    protected override bool CanJudge => CameraManager.Instance.CurrentPositionName == JudgedAt
        && (isPourPetBottleWater || TapItemUse.isPourPetBottleWaterInGame);

    protected override void Restore() => OpenCollider?.SetActive(true);

    protected override void OpeningActions() => OpenCollider?.SetActive(true);
}
