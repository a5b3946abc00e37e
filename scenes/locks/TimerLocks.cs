using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Locks;

/// <summary>The four country timers, each set to the time its country's city shows on the hall's world clocks;
/// the world map's switch that turns the PC on after the fourth; and the PC's password, the last four digits of
/// the gym's telephone number.</summary>
internal static class TimerLocks
{
    /// <summary>Each timer and the city whose clock it is set by.</summary>
    public static readonly (string Timer, CityTimes.City City)[] Timers =
    [
        ("USTimer", CityTimes.NewYork), ("UKTimer", CityTimes.London), ("FranceTimer", CityTimes.Paris), ("ChinaTimer", CityTimes.Beijing),
    ];

    /// <summary>The PC's password, digit by digit.</summary>
    public static int[] Password => [.. StaffPc.Telephone[^4..].Select(c => c - '0')];

    public static void Build(SceneObject gym, GameUiRefs ui)
    {
        var panel = ui.FadePanel.Object;
        Timer<JudgeUSTimer, InputUSTimer>(gym, "USTimer", panel, (j, d, ok, ng) => (j.InputUSTimers, j.USOK, j.USNG) = (d, ok, ng));
        Timer<JudgeUKTimer, InputUKTimer>(gym, "UKTimer", panel, (j, d, ok, ng) => (j.InputUKTimers, j.UKOK, j.UKNG) = (d, ok, ng));
        Timer<JudgeFranceTimer, InputFranceTimer>(gym, "FranceTimer", panel,
            (j, d, ok, ng) => (j.InputFranceTimers, j.FranceOK, j.FranceNG) = (d, ok, ng));
        Timer<JudgeChinaTimer, InputChinaTimer>(gym, "ChinaTimer", panel,
            (j, d, ok, ng) => (j.InputChinaTimers, j.ChinaOK, j.ChinaNG) = (d, ok, ng));
        WorldMap(gym, panel);
        DisplayPassword(gym);
    }

    private static void Timer<TJudge, TDial>(SceneObject gym, string name, SceneObject panel, Action<TJudge, TDial[], SceneObject, SceneObject> set)
        where TJudge : TimerJudge<TDial>, new() where TDial : DialInput, new()
    {
        var timer = gym.Unique(name);
        var dials = new TDial[TimerModel.Positions.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            var slot = timer.Unique(name + "Dial" + (i + 1));
            var dial = slot.AddComponent<TDial>();
            dial.EnableCameraPositionName = name;
            dial.Objects = [.. Enumerable.Range(0, TimerModel.Positions[i]).Select(d => slot.Unique("Digit" + d))];
            var press = slot.AddComponent<DialPress>();
            press.Face = slot.Unique("Button");
            press.Travel = new Vector3(0, 0, 0.025f);
            dials[i] = dial;
        }
        var country = name[..^"Timer".Length];
        var judge = timer.AddComponent<TJudge>();
        var ok = gym.Unique(country + "OK");
        set(judge, dials, ok, gym.Unique(country + "NG"));
        judge.AnswerIndexes = Timers.Single(t => t.Timer == name).City.Digits;
        // The map's OK lamp comes on when the timer is solved and again at every load after: the timer lights with it.
        var lit = ok.AddComponent<ShowWithThis>();
        lit.Shown = [TimerModel.Done(timer, name, judge.AnswerIndexes)];
        lit.Hidden = [timer.Unique(name + "Idle")];
        judge.AnimationPanel = panel;
    }

    private static void WorldMap(SceneObject gym, SceneObject panel)
    {
        var judge = gym.Unique("WorldMap").AddComponent<JudgeWorldMap>();
        judge.PasswordScreen = gym.Unique("PasswordScreen");
        judge.SwitchLever = gym.Unique("SwitchLever");
        judge.AnimationPanel = panel;
        // The lever is back in its rest pose after a load; the map's power lamp and the display's light say the PC is on.
        SceneObject[] on = [gym.Unique("PowerLampOn"), gym.Unique("PowerLedOn")];
        SceneObject[] off = [gym.Unique("PowerLampOff"), gym.Unique("PowerLedOff")];
        LockStatus.Follow(judge.PasswordScreen, on, off);
        LockStatus.Follow(gym.Unique("CameraScreen"), on, off);
        var click = gym.Unique("WorldMapSwitch").AddComponent<ViewpointClick>();
        click.EnableCameraPositionName = "WorldMap";
        click.Clicked = judge.OnClick;
    }

    private static void DisplayPassword(SceneObject gym)
    {
        var anchor = gym.Unique("DisplayPasswordDials");
        var dials = new InputDisplayPassword[StaffPc.Boxes.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputDisplayPassword>(anchor, "DisplayPasswordDial" + (i + 1), new Vector3(StaffPc.Boxes[i], 0, 0),
                new Vector2(0.34f, 0.48f), "DisplayInput", StaffPc.DigitPictures, StaffPc.Box.Scaled(0.55f), unlit: true);
            // Down over the step key under the box.
            var hit = dials[i].Object.GetComponent<BoxCollider>()!;
            (hit.Center, hit.Size) = (new Vector3(hit.Center.X, -0.105f, hit.Center.Z), new Vector3(hit.Size.X, 0.74f, hit.Size.Z));
        }
        var judge = gym.Unique("PCDisplay").AddComponent<JudgeDisplayPassword>();
        judge.InputDisplayPasswords = dials;
        judge.AnswerIndexes = Password;
        judge.OpenPositionName = "CemraScreen";
        judge.CameraScreen = gym.Unique("CameraScreen");
        judge.PasswordScreen = gym.Unique("PasswordScreen");
    }
}
