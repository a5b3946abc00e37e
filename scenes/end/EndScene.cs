/*
 * Builds the ending scene and wires its parts together; what happens afterwards is driven by the
 * components added here. Layers are created back to front: the night with the daybreak as its
 * child, the dialogue box, the morning picture, then a full-screen touch area. Taps on that area
 * go to ShowMessage, which holds the dialogue, the six messages and the morning picture.
 */
using NightGym.Game.Ending;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Sounds;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.End;

/// <summary>After the escape: the gym's open door at night, six messages in a dialogue box, then the morning after.</summary>
public static class EndScene
{
    public const string Name = "EndScene";

    /// <summary>The six ending messages, in order.</summary>
    public static readonly IReadOnlyList<Phrase> Messages =
    [
        UiWords.End1,
        UiWords.End2,
        UiWords.End3,
        UiWords.End4,
        UiWords.End5,
        UiWords.End6,
    ];

    public static void Create(GameHost host)
    {
        // PrepareEndingArt makes the same call during play once the key or the open door is
        // recorded; this one covers entering the scene without it.
        EndArt.Prepare();
        BackgroundMusic.Create(host, followSwitch: true);
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x0a1020);
        var canvas = Build.Canvas(host, "Canvas");
        var night = Build.Image(canvas, "Night", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, EndArt.Night());
        night.BlocksClicks = false;
        // Under the night picture's own object, so it goes with the night when the morning covers it.
        var daybreak = Build.Image(night.Object, "Daybreak", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
            Color4.White.WithAlpha(0), EndArt.Daybreak());
        daybreak.BlocksClicks = false;

        // The inner box is 8 units smaller each way and centred, so a 4-unit gold rim shows all
        // round.
        var dialogue = Build.Image(canvas, "Dialogue", Anchor.Bottom, 1124, 184, EndLook.Gold.WithAlpha(0.75f), marginY: 26);
        dialogue.CornerRadius = 20;
        dialogue.BlocksClicks = false;
        var inner = Build.Image(dialogue.Object, "Inner", Anchor.Center, 1116, 176, Color4.Hex(0x0b1020, 0.9f));
        inner.CornerRadius = 17;
        inner.BlocksClicks = false;
        Build.Label(dialogue.Object, "Next", Anchor.BottomRight, 40, 36, "▼", 22, EndLook.Gold, marginX: 26, marginY: 14);
        var messages = new SceneObject[Messages.Count];
        for (var i = 0; i < messages.Length; i++)
        {
            // The labels share one position and would overprint each other, so each starts hidden.
            var text = Build.Label(dialogue.Object, "Message" + (i + 1), Anchor.Center, 1020, 140, Messages[i], 32, EndLook.Cream,
                TextAlign.MiddleLeft, marginX: -10);
            text.LineSpacing = 1.45f;
            messages[i] = text.Object;
            text.Object.SetActive(false);
        }
        dialogue.Object.SetActive(false);

        var happyEnd = Build.Image(canvas, "HappyEnd", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
            Color4.White.WithAlpha(0), EndArt.Dawn(withWords: true));
        happyEnd.BlocksClicks = false;
        happyEnd.Object.SetActive(false);
        // Waits until the morning is active and its alpha, above 0.5, is the same on two ticks
        // running, then hides the night and its daybreak child.
        var uncover = canvas.AddComponent<HideWhenCovered>();
        (uncover.Cover, uncover.Under) = (happyEnd, night.Object);

        // There is one slot per message: a seventh phrase would get a label but never reach the
        // flow, and fewer than six would throw here.
        var flow = canvas.AddComponent<ShowMessage>();
        flow.Dialogue = dialogue.Object;
        (flow.Message1, flow.Message2, flow.Message3) = (messages[0], messages[1], messages[2]);
        (flow.Message4, flow.Message5, flow.Message6) = (messages[3], messages[4], messages[5]);
        flow.HappyEnd = happyEnd.Object;
        var dawn = canvas.AddComponent<DawnBreaks>();
        (dawn.Cue, dawn.Light) = (messages[^1], daybreak);

        // Last, so a tap anywhere, the dialogue box included, reaches it.
        var touch = Build.Panel(canvas, "TouchArea", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight).AddComponent<Button>();
        touch.AddListener(flow.TouchScreenToFlowMessage);
    }
}
