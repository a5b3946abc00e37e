using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>The distribution panel's box door: four digit wheels for the closing time; opening lights the machine area.</summary>
internal static class ErectoricPanelBoxLock
{
    public const string View = "ErectoricPanelInput";
    public const string OpenView = "OpenErectoricPanelZoom";

    /// <summary>The closing time on the hours plate beside the panel.</summary>
    public static readonly int[] Code = [2, 3, 0, 0];

    public static void Build(SceneObject gym, GameUiRefs ui)
    {
        var door = gym.Unique("ErectoricPanelBoxLid");
        // The wheels ride on the door; the door's hinge is its left edge.
        var face = Group(door, "ErectoricPanelBoxDoorFace", new Vector3(ElectricPanel.CoverSize.X / 2, 0, -0.027f));
        Decal(face, "ErectoricPanelBoxLabel", new Vector3(0, 0.02f, 0), 1.4f, 0.875f, 0, DoorFace(), unlit: true);
        var digits = LockArt.Digits("panel", Color4.Hex(0x101418), Color4.Hex(0xf2c230));
        var dials = new InputErectoricPanelBox[Code.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputErectoricPanelBox>(face, "ErectoricPanelBoxWheel" + i, new Vector3(-0.42f + i * 0.28f, -0.09f, -0.003f),
                new Vector2(0.23f, 0.32f), View, digits, Color4.Hex(0x0b0d10), depth: 0.02f, unlit: true);
        }

        // On the door above its face: green once the panel is open, seen with the door shut as well.
        var opened = gym.Unique("ErectoricPanelBoxOpenCollider");
        LockBox.DoneLamp(face, "ErectoricPanelBoxLamp", new Vector3(0.5f, 0.63f, 0), 0.1f, opened);
        Decal(face, "ErectoricPanelBoxLampLabel", new Vector3(0.26f, 0.63f, -0.001f), 0.3f, 0.12f, 0,
            Sign(PictureWords.Unlock, Color4.Hex(0xb4bcc2), Color4.Hex(0x222222), 150, 60));

        // The door swings open: what rides on it casts no baked shadow into the cabinet.
        ElectricPanel.NoBakedShadow(door);

        var zone = gym.Unique("MachineZone");
        var off = zone.Unique("OffLamp");
        var on = zone.Unique("OnLamp");

        var judge = gym.Unique("ErectoricPanelUnit").AddComponent<JudgeErectoricPanelBox>();
        judge.InputErectoricPanelBoxes = dials;
        judge.AnswerIndexes = Code;
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = opened;
        judge.DarkArea = gym.Unique("DarkArea");
        judge.OffLamp = off;
        judge.OnLamp = on;
        judge.AnimationPanel = ui.FadePanel.Object;

        var lid = door.AddComponent<OpenErectoricPanelBox>();
        lid.OpenPositionName = OpenView;
        // Swung right round to the wall, so the opened panel's view is not crossed by the door.
        lid.OpenRotate = new Vector3(0, 165, 0);

        // Beside the panel, readable from its close-up: the hours the code refers to.
        var hours = new Picture(LockArt.Size, 360, Color4.Hex(0xf4f1e8)) { Name = "opening-hours" }.Worded(p => p
            .RectOutline(8, 8, LockArt.Size - 16, 344, 10, Color4.Hex(0x1f4e8c))
            .Words(PictureWords.Hours, 24, 30, LockArt.Size - 48, 110, 84, Color4.Hex(0x1f4e8c))
            .Words(PictureWords.HoursTimes, 24, 170, LockArt.Size - 48, 140, 92, LockArt.Ink));
        Decal(gym.Unique("ErectoricPanelUnit"), "OpeningHours", new(9.45f, 7.2f, 44.77f), 1.4f, 0.98f, 0, hours);
    }

    private static Picture DoorFace() =>
        new Picture(LockArt.Size, 320, Color4.Hex(0x39424b)) { Name = "panel-door-face" }.Worded(p => p
            .Words(PictureWords.CodeRule, 0, 10, LockArt.Size, 80, 52, Color4.White)
            .Rect(40, 110, 432, 190, Color4.Hex(0x0b0d10)));
}
