using NightGym.Game.Ads;
using NightGym.Game.Hints;
using NightGym.Game.Items;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Interval;

/// <summary>Between the title and the gym: three lines of the story, one per click, then the gym.</summary>
/// <remarks>The whole screen is the click area ("MessageButton"); buttons added later to "Canvas" sit above it.</remarks>
public static class IntervalScene
{
    public const string Name = "IntervalScene";

    /// <summary>The three messages in the order they are shown.</summary>
    public static readonly Phrase[] Messages =
    [
        UiWords.Interval1,
        UiWords.Interval2,
        UiWords.Interval3,
    ];

    public static void Create(GameHost host)
    {
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x06080d);
        var canvas = Build.Canvas(host, "Canvas");
        Build.Image(canvas, "Night", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, IntervalPictures.Night())
            .BlocksClicks = false;

        var button = Build.Button(canvas, "MessageButton", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Clear);
        button.PressedTint = Color4.White;
        var box = Build.Image(button.Object, "MessageBox", Anchor.Bottom, 1000, 200, Color4.Hex(0x0b0f18, 0.86f), marginY: 70);
        box.CornerRadius = 16;
        box.BlocksClicks = false;
        var messages = new SceneObject[Messages.Length];
        for (var i = 0; i < Messages.Length; i++)
        {
            var text = Build.Label(box.Object, $"Message{i + 1}", Anchor.Center, 920, 150, Messages[i], 34, Color4.Hex(0xf2ede2));
            messages[i] = text.Object;
            text.Object.SetActive(i == 0);
        }
        Build.Label(box.Object, "Next", Anchor.BottomRight, 260, 36, UiWords.ClickNext, 22, Color4.Hex(0x9fb0c8),
            TextAlign.MiddleRight, marginX: 24, marginY: 10);

        var send = button.Object.AddComponent<TapSendMessage>();
        send.FirstMessage = messages[0];
        send.SecondMessage = messages[1];
        send.ThirdMessage = messages[2];
        button.AddListener(send.OnClick);
        AdButton(host, canvas);
    }

    /// <summary>The rewarded ad that would lead on to another stage; a line under it takes the network error.</summary>
    /// <remarks>This version has no further stage, so the button says so before anyone watches an ad for it.</remarks>
    private static void AdButton(GameHost host, SceneObject canvas)
    {
        var ad = Build.Button(canvas, "ShowAdToMoveScene", Anchor.TopRight, 420, 56, Color4.Hex(0x1d2430, 0.9f), marginX: 24, marginY: 90);
        ad.Object.GetComponent<Image>()!.CornerRadius = 12;
        Build.Label(ad.Object, "Label", Anchor.Center, 420, 56, UiWords.StageButton, 22, Color4.Hex(0xd8e0ee));
        Build.Label(canvas, "StageNote", Anchor.TopRight, 560, 52, UiWords.StageNote, 18, Color4.Hex(0xb8c4dc), TextAlign.MiddleRight,
            marginX: 24, marginY: 150);
        var edge = Build.Panel(canvas, "HintEdge", Anchor.TopRight, 760, 60, 24, 206);
        Build.Label(edge, "HintText", Anchor.Center, 760, 60, "", 22, Color4.Hex(0xffc9a8), TextAlign.MiddleRight);

        var yes = canvas.CreateChild("YesButton");
        var hint = yes.AddComponent<ShowHint>();
        hint.HintEdge = edge;
        var ads = host.CreateObject("RewardAdsForInterval");
        ads.AddComponent<ShowRewardAdsForInterval>().YesButton = yes;
        var move = ad.Object.AddComponent<ShowAdToMoveScene>();
        move.RewardAds = ads;
        ad.AddListener(move.OnClick);
    }
}
