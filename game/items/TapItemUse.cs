/*
 * Spends the selected item at one place in the scene and changes the world there. OnTap first
 * updates the stored flags and the bar, then branches on the object's name and item. Objects with
 * an animation leave the rest to a timed sequence, and the others swap their objects within the
 * tap. The static fields carry news of a use to other code in the same run. The names are compared
 * literally, so renaming a scene object changes its behaviour.
 */
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The place where one item is used: a tap with that item selected uses it and changes the world.</summary>
public class TapItemUse : TapCollider
{
    public const string EndSceneName = "EndScene";

    public SceneObject? ItemImage;
    /// <summary>
    /// When a use completes, these are shown and NonActiveObjects are hidden.
    /// </summary>
    public SceneObject?[] ActiveObjects = [];
    public SceneObject?[] NonActiveObjects = [];
    public string OpenPositionName = "";
    public string ItemName = "";
    public string Flg = "";

    /// <summary>The item selected last was used up and must not come back at the next selection.</summary>
    public static bool useItem;

    public string? PlaySoundName;
    public SceneObject? AnimationPanel;
    public SceneObject? SqueezeTowelBase;
    public SceneObject? SqueezeTowelDrop;

    // The lock judges read the store once per scene; these tell them a use happened in this run.
    public static bool isPourPetBottleWaterInGame;
    public static bool isShowRightUnderMarkInGame;
    public static bool isTakenSplitedProteinInGame;

    /// <summary>
    /// A new run clears useItem too, while ResetInGameMirrors leaves it untouched.
    /// </summary>
    static TapItemUse() => RunScope.OnNewRun(static () =>
    {
        useItem = false;
        ResetInGameMirrors();
    });

    /// <summary>Forgets the uses of the previous game; a new game calls this so its locks need their own prerequisites.</summary>
    public static void ResetInGameMirrors()
    {
        isPourPetBottleWaterInGame = false;
        isShowRightUnderMarkInGame = false;
        isTakenSplitedProteinInGame = false;
    }

    protected override void OnTap()
    {
        if (!ItemImage.IsShown())
        {
            return;
        }
        PlaySE.instance.PlaySound(PlaySoundName);
        // The flags are written before any animation starts, so they do not depend on a sequence
        // reaching its end.
        BoolSaveData.SetBool(ProgressKeys.Has(ItemName), false);
        if (Flg != "")
        {
            BoolSaveData.SetBool(Flg, true);
        }
        useItem = true;
        ItemImage!.SetActive(false);

        var name = Object.Name;
        // The boxing glove is not used up. The common steps above have just taken it away, so its
        // owned flag, the useItem marker and its icon are all put back.
        if (name == "NormalBag" && ItemName == ProgressKeys.BoxingGlobe)
        {
            BoolSaveData.SetBool(ProgressKeys.Has(ItemName), true);
            useItem = false;
            ItemImage.SetActive(true);
            StartSequence(nameof(PunchSandBag));
        }
        if (name == "Miki" && ItemName == ProgressKeys.WetTowel)
        {
            StartSequence(nameof(SqueezeTowel));
        }
        if (name == "BalanceNor" && ItemName == ProgressKeys.PetBottle)
        {
            isPourPetBottleWaterInGame = true;
            StartSequence(nameof(PourWaterToBalance));
        }
        // This case and the black light below set just their mirror and then go on to the common
        // swap at the end.
        if (name == "SplitedProtein" && ItemName == ProgressKeys.AlcoholTowel)
        {
            isTakenSplitedProteinInGame = true;
        }
        if (name == "RightUnderToUseItem" && ItemName == ProgressKeys.BlackLight)
        {
            isShowRightUnderMarkInGame = true;
        }
        // The running-game flag is cleared here, a second before the fade to the end scene begins.
        if (name == "EntranceDoorKeyHoleToUseItem" && ItemName == ProgressKeys.EntranceKey)
        {
            BoolSaveData.SetBool(ProgressKeys.IsGoingOnGame, false);
            StartSequence(nameof(EndGame));
        }

        // The name alone decides this, whatever the item. The swap below must not run for these
        // objects while their sequence is still playing.
        if (name is "NormalBag" or "Miki" or "EntranceDoorKeyHoleToUseItem" or "BalanceNor")
        {
            return;
        }
        Object.SetActive(false);
        SetObjects(NonActiveObjects, false);
        SetObjects(ActiveObjects, true);
        if (OpenPositionName != "")
        {
            Invoke(nameof(CameraMove), 0.5f);
        }
    }

    private void CameraMove() => CameraManager.Instance.ChangeCameraPosition(OpenPositionName);

    private IEnumerator<Wait> PunchSandBag()
    {
        Panel()?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        // Runs beside this sequence. It starts at 0.8 s and lasts about 1.7 s, so it spans the
        // punch sounds from 0.8 s to 2.3 s and is over before the panel closes at 3.5 s.
        StartSequence(Shake(1.7f, 0.3f), nameof(Shake));
        PlaySE.instance.PlaySound("SmallPunchSound");
        yield return Wait.Seconds(0.3f);
        PlaySE.instance.PlaySound("MediumPunchSound");
        yield return Wait.Seconds(0.3f);
        PlaySE.instance.PlaySound("SmallPunchSound");
        yield return Wait.Seconds(0.3f);
        PlaySE.instance.PlaySound("SmallPunchSound");
        yield return Wait.Seconds(0.3f);
        PlaySE.instance.PlaySound("MediumPunchSound");
        yield return Wait.Seconds(0.3f);
        PlaySE.instance.PlaySound("LargePunchSound");
        yield return Wait.Seconds(1.2f);
        Panel()?.HideAnimationPanel();
        CameraManager.Instance.ChangeCameraPosition(OpenPositionName);
        Object.SetActive(false);
        SetObjects(NonActiveObjects, false);
        SetObjects(ActiveObjects, true);
    }

    private IEnumerator<Wait> Shake(float duration, float magnitude)
    {
        // Each frame's offset is added to this resting position and not to the current one, so the
        // object does not drift, and the end can restore it exactly.
        var rest = Object.Position;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                Object.Position = rest;
                yield break;
            }
            Object.Position = rest + Host.InsideUnitSphere() * magnitude;
            elapsed += DeltaTime;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The towel shows at 0.5 s, the drops and the sound come at 1 s, both pictures go at 2 s, and
    /// the world changes at 2.5 s.
    /// </summary>
    private IEnumerator<Wait> SqueezeTowel()
    {
        Panel()?.ShowAnimationPanel();
        yield return Wait.Seconds(0.5f);
        SqueezeTowelBase?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("ZoukinShiboriSound");
        SqueezeTowelDrop?.SetActive(true);
        yield return Wait.Seconds(1f);
        SqueezeTowelBase?.SetActive(false);
        SqueezeTowelDrop?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Panel()?.HideAnimationPanel();
        Object.SetActive(false);
        SetObjects(NonActiveObjects, false);
        SetObjects(ActiveObjects, true);
    }

    private IEnumerator<Wait> PourWaterToBalance()
    {
        Panel()?.ShowAnimationPanel();
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("PourWaterSound");
        // What follows this wait runs in one step, 1.5 s after the start, so the swapped objects
        // and the closed panel appear together.
        yield return Wait.Seconds(1f);
        SetObjects(NonActiveObjects, false);
        SetObjects(ActiveObjects, true);
        Panel()?.HideAnimationPanel();
        Object.SetActive(false);
    }

    /// <summary>
    /// Swaps no objects, since the scene is about to be left.
    /// </summary>
    private IEnumerator<Wait> EndGame()
    {
        yield return Wait.Seconds(1f);
        Host.Fader.FadeToScene(EndSceneName, 3f);
    }

    private AnimationPanelControl? Panel() => AnimationPanel?.GetComponent<AnimationPanelControl>();

    /// <summary>
    /// Empty slots in the array are skipped.
    /// </summary>
    private static void SetObjects(SceneObject?[] objects, bool shown)
    {
        foreach (var o in objects)
        {
            o?.SetActive(shown);
        }
    }
}
