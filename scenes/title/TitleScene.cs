/*
 * Builds the title screen once and wires its clicks. Create makes the camera and canvas, the four
 * menu buttons, then the confirmation and network error panels, and only after that the components
 * that need references to those objects. Clicks run through listeners on those components, and the
 * dialog parts are switched off at the very end. The private helpers fix the size and look of each
 * kind of button and panel, and hand back the object that Create wires up.
 */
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


    /// <summary>After the escape there is no game to continue, only the finished one's record.</summary>

    private static readonly Color4 Ink = Color4.Hex(0xf3ead2);
    private static readonly Color4 ButtonFace = Color4.Hex(0x1d2430, 0.92f);

    public static void Create(GameHost host)
    {
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x070a12);

        var canvas = Build.Canvas(host, "TitleCanvas");
        // The picture covers the whole canvas, so it is told not to take clicks; the dialog
        // backdrops leave that setting alone.
        Build.Image(canvas, "Backdrop", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, TitlePictures.NightGym())
            .BlocksClicks = false;
        Build.Label(canvas, "GameTitle", Anchor.Top, 900, 120, UiWords.GameTitle, 96, Ink, marginY: 150);
        // The title takes 120 from 150 down, so the subtitle starts right under it at 270.
        Build.Label(canvas, "Subtitle", Anchor.Top, 900, 44, UiWords.Subtitle, 28,
            Color4.Hex(0xb8c4dc), marginY: 270);

        var newGame = MenuButton(canvas, "StartNewGameButton", UiWords.NewGame, 80);
        var loadGame = MenuButton(canvas, "LoadGameButton", UiWords.Continue, 170);
        // The component rewrites the label's colour on each tick, so the Ink given to the label
        // does not last. Without these two colours Continue would turn the default white beside
        // its Ink neighbours.
        var dim = loadGame.Object.AddComponent<DimLabelWhenDisabled>();
        (dim.UsableColor, dim.UnusableColor) = (Ink, Ink.WithAlpha(0.35f));

        var settingsButton = SmallButton(canvas, "SettingsButton", UiWords.Settings, -94);
        var quitButton = SmallButton(canvas, "QuitButton", UiWords.Quit, 94);

        var confirmation = Backdrop(canvas, "ConfirmationPanel");
        var confirmationText = Card(confirmation, "ConfirmationText", UiWords.Confirmation);
        // The first wording repeats the one the card was built with; the second is for a finished
        // game.
        var wording = confirmationText.AddComponent<WordConfirmationByProgress>();
        (wording.UnderWay, wording.Finished) = (UiWords.Confirmation, UiWords.FinishedConfirmation);
        // Parented to the panel, not to the card, so hiding the card does not hide the buttons.
        var yes = DialogButton(confirmation, "YesButton", UiWords.Yes, -130);
        var no = DialogButton(confirmation, "NoButton", UiWords.No, 130);

        var errorPanel = Backdrop(canvas, "NetworkErrorPanel");
        var errorText = Card(errorPanel, "NetworkErrorText", UiWords.NetworkError);
        // Missing from the hidden list at the end, so it relies on its inactive panel to stay out
        // of sight.
        var errorClose = DialogButton(errorPanel, "CloseNetworkErrorButton", UiWords.Close, 0);
        errorClose.Object.AddComponent<EscapeButton>();

        // Sits on the new game button but drives the dialog and knows the continue button, so
        // those must exist first. Its references are set before its methods are added as
        // listeners.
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
        // The link runs both ways: the ads object knows the continue button here, and LoadGame
        // receives the ads object below. Both objects therefore exist before either reference is
        // set.
        interstitial.LoadGameButton = loadGame.Object;

        var load = loadGame.Object.AddComponent<LoadGame>();
        load.InterstitialAds = ads;
        load.NetworkErrorPanel = errorPanel;
        load.NetworkErrorText = errorText;
        loadGame.AddListener(load.OnClick);

        // Gets the same panel and text as LoadGame. Both start hidden, so the two components have
        // to treat them as a pair.
        var close = errorClose.Object.AddComponent<CloseNetworkErrorPanel>();
        close.NetworkErrorPanel = errorPanel;
        close.NetworkErrorText = errorText;
        errorClose.AddListener(close.OnClick);

        // Nothing is under way at the title, so quitting asks nothing.
        quitButton.AddListener(quitButton.Object.AddComponent<QuitGame>().OnClick);
        // The settings screen is built right here, once; a click only calls Open on that same
        // instance.
        settingsButton.AddListener(SettingsUi.Create(host).Screen.Open);
        // Listed in screen order, top to bottom and then left to right.
        SettingsUi.KeyboardFocus(canvas, newGame, loadGame, settingsButton, quitButton);

        var banner = host.CreateObject("BannerAds");
        banner.AddComponent<ShowBannerAds>();
        banner.AddComponent<IDFA>();

        // The card and the yes and no buttons are switched off in their own right, not just
        // through their panel. Activating the panel alone does not bring them back; each needs its
        // own SetActive(true).
        foreach (var hidden in new[] { confirmation, confirmationText, yes.Object, no.Object, errorPanel, errorText })
        {
            hidden.SetActive(false);
        }
    }

    /// <summary>
    /// At offsets 80 and 170 the 72-high buttons leave a gap of 18. The label is a separate text
    /// under the button, which is what DimLabelWhenDisabled finds and recolours.
    /// </summary>
    private static Button MenuButton(SceneObject canvas, string name, Phrase label, float belowCentre)
    {
        var button = Build.Button(canvas, name, Anchor.Center, 360, 72, ButtonFace, marginY: belowCentre);
        button.Object.GetComponent<Image>()!.CornerRadius = 16;
        Build.Label(button.Object, "Label", Anchor.Center, 360, 72, label, 34, Ink);
        return button;
    }

    /// <summary>One of the two buttons side by side under the main ones.</summary>
    private static Button SmallButton(SceneObject canvas, string name, Phrase label, float fromCentre)
    {
        // Offsets of 94 either side with a width of 172 leave 16 between the pair and span 360,
        // the width of the main buttons. Centred at 252, their tops are at 224, again 18 below the
        // continue button.
        var button = Build.Button(canvas, name, Anchor.Center, 172, 56, ButtonFace, marginX: fromCentre, marginY: 252);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(button.Object, "Label", Anchor.Center, 172, 56, label, 28, Ink);
        return button;
    }

    private static SceneObject Backdrop(SceneObject canvas, string name) =>
        Build.Image(canvas, name, Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.62f)).Object;

    /// <summary>
    /// The card spans -170 to 130 about the centre and its text ends at 30. DialogButton's row
    /// starts at 38, so a taller text box or a lower card would run into the buttons.
    /// </summary>
    private static SceneObject Card(SceneObject panel, string name, Phrase wording)
    {
        var card = Build.Image(panel, name, Anchor.Center, 720, 300, Color4.Hex(0x161c27, 0.97f), marginY: -20);
        card.CornerRadius = 18;
        Build.Label(card.Object, "Text", Anchor.Top, 660, 160, wording, 30, Ink, marginY: 40);
        return card.Object;
    }

    private static Button DialogButton(SceneObject panel, string name, Phrase label, float fromCentre)
    {
        var button = Build.Button(panel, name, Anchor.Center, 200, 64, Color4.Hex(0x33435e), marginX: fromCentre, marginY: 70);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(button.Object, "Label", Anchor.Center, 200, 64, label, 30, Ink);
        return button;
    }
}
