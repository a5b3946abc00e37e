using NightGym.Game.Ads;
using NightGym.Game.Progress;
using NightGym.Game.Settings;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Title;

/// <summary>Where the app opens: the name of the game, new game and continue, their question and the network error.</summary>
public static class TitleScene
{
    public const string Name = "TitleScene";

    public const string ConfirmationWording = "保存されているデータは消えてしまいます。\nはじめからプレイしますか？";

    /// <summary>After the escape there is no game to continue, only the finished one's record.</summary>
    public const string FinishedConfirmationWording = "脱出したときの記録は消えてしまいます。\nもう一度はじめからプレイしますか？";
    public const string NetworkErrorWording = "インターネットに接続できません。\n接続を確認してから、もう一度お試しください。";

    private static readonly Color4 Ink = Color4.Hex(0xf3ead2);
    private static readonly Color4 ButtonFace = Color4.Hex(0x1d2430, 0.92f);

    public static void Create(GameHost host)
    {
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x070a12);

        var canvas = Build.Canvas(host, "TitleCanvas");
        Build.Image(canvas, "Backdrop", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, TitlePictures.NightGym())
            .BlocksClicks = false;
        Build.Label(canvas, "GameTitle", Anchor.Top, 900, 120, "夜のジム", 96, Ink, marginY: 150);
        Build.Label(canvas, "Subtitle", Anchor.Top, 900, 44, "閉館後のジムに閉じ込められた。入口から脱出しよう。", 28,
            Color4.Hex(0xb8c4dc), marginY: 270);

        var newGame = MenuButton(canvas, "StartNewGameButton", "はじめから", 80);
        var loadGame = MenuButton(canvas, "LoadGameButton", "つづきから", 170);
        var dim = loadGame.Object.AddComponent<DimLabelWhenDisabled>();
        (dim.UsableColor, dim.UnusableColor) = (Ink, Ink.WithAlpha(0.35f));

        var settingsButton = SmallButton(canvas, "SettingsButton", "設定", -94);
        var quitButton = SmallButton(canvas, "QuitButton", "終了", 94);

        var confirmation = Backdrop(canvas, "ConfirmationPanel");
        var confirmationText = Card(confirmation, "ConfirmationText", ConfirmationWording);
        var wording = confirmationText.AddComponent<WordConfirmationByProgress>();
        (wording.UnderWay, wording.Finished) = (ConfirmationWording, FinishedConfirmationWording);
        var yes = DialogButton(confirmation, "YesButton", "はい", -130);
        var no = DialogButton(confirmation, "NoButton", "いいえ", 130);

        var errorPanel = Backdrop(canvas, "NetworkErrorPanel");
        var errorText = Card(errorPanel, "NetworkErrorText", NetworkErrorWording);
        var errorClose = DialogButton(errorPanel, "CloseNetworkErrorButton", "閉じる", 0);
        errorClose.Object.AddComponent<EscapeButton>();

        var start = newGame.Object.AddComponent<StartNewGame>();
        start.ConfirmationPanel = confirmation;
        start.YesButton = yes.Object;
        start.NoButton = no.Object;
        start.ConfirmationText = confirmationText;
        start.LoadGameButton = loadGame.Object;
        newGame.AddListener(start.OnClick);
        yes.AddListener(start.TapYesButton);
        no.AddListener(start.TapNoButton);
        SettingsUi.KeyboardFocus(confirmation, row: true, first: 1, yes, no);

        var ads = host.CreateObject("InterstitialAds");
        var interstitial = ads.AddComponent<ShowInterstitialAds>();
        interstitial.LoadGameButton = loadGame.Object;

        var load = loadGame.Object.AddComponent<LoadGame>();
        load.InterstitialAds = ads;
        load.NetworkErrorPanel = errorPanel;
        load.NetworkErrorText = errorText;
        loadGame.AddListener(load.OnClick);

        var close = errorClose.Object.AddComponent<CloseNetworkErrorPanel>();
        close.NetworkErrorPanel = errorPanel;
        close.NetworkErrorText = errorText;
        errorClose.AddListener(close.OnClick);

        // Nothing is under way at the title, so quitting asks nothing.
        quitButton.AddListener(quitButton.Object.AddComponent<QuitGame>().OnClick);
        settingsButton.AddListener(SettingsUi.Create(host).Screen.Open);
        SettingsUi.KeyboardFocus(canvas, newGame, loadGame, settingsButton, quitButton);

        var banner = host.CreateObject("BannerAds");
        banner.AddComponent<ShowBannerAds>();
        banner.AddComponent<IDFA>();

        foreach (var hidden in new[] { confirmation, confirmationText, yes.Object, no.Object, errorPanel, errorText })
        {
            hidden.SetActive(false);
        }
    }

    private static Button MenuButton(SceneObject canvas, string name, string label, float belowCentre)
    {
        var button = Build.Button(canvas, name, Anchor.Center, 360, 72, ButtonFace, marginY: belowCentre);
        button.Object.GetComponent<Image>()!.CornerRadius = 16;
        Build.Label(button.Object, "Label", Anchor.Center, 360, 72, label, 34, Ink);
        return button;
    }

    /// <summary>One of the two buttons side by side under the main ones.</summary>
    private static Button SmallButton(SceneObject canvas, string name, string label, float fromCentre)
    {
        var button = Build.Button(canvas, name, Anchor.Center, 172, 56, ButtonFace, marginX: fromCentre, marginY: 252);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(button.Object, "Label", Anchor.Center, 172, 56, label, 28, Ink);
        return button;
    }

    private static SceneObject Backdrop(SceneObject canvas, string name) =>
        Build.Image(canvas, name, Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.62f)).Object;

    private static SceneObject Card(SceneObject panel, string name, string wording)
    {
        var card = Build.Image(panel, name, Anchor.Center, 720, 300, Color4.Hex(0x161c27, 0.97f), marginY: -20);
        card.CornerRadius = 18;
        Build.Label(card.Object, "Text", Anchor.Top, 660, 160, wording, 30, Ink, marginY: 40);
        return card.Object;
    }

    private static Button DialogButton(SceneObject panel, string name, string label, float fromCentre)
    {
        var button = Build.Button(panel, name, Anchor.Center, 200, 64, Color4.Hex(0x33435e), marginX: fromCentre, marginY: 70);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(button.Object, "Label", Anchor.Center, 200, 64, label, 30, Ink);
        return button;
    }
}
