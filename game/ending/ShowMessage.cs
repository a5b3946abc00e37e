using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>The ending: six messages one tap at a time, then the happy-end picture fading in; the last tap leaves for the review.</summary>
public sealed class ShowMessage : Component
{
    public const string ReviewSceneName = "ReviewScene";

    public SceneObject? Dialogue;
    public SceneObject? Message1;
    public SceneObject? Message2;
    public SceneObject? Message3;
    public SceneObject? Message4;
    public SceneObject? Message5;
    public SceneObject? Message6;
    public SceneObject? HappyEnd;

    /// <summary>The message shown now: 0 before the first, 7 once the picture is up.</summary>
    public int MessageNum;

    public bool isFadeColor;
    public float fadeTime = 0.55f;
    public float time;
    public Color4 HappyEndcolor;

    private Image? happyEndImage;

    protected override void Start()
    {
        StartSequence(nameof(MessageFlow));
        happyEndImage = HappyEnd!.GetComponent<Image>();
        HappyEndcolor = happyEndImage!.Color;
    }

    private IEnumerator<Wait> MessageFlow()
    {
        yield return Wait.Seconds(4f);
        Dialogue!.SetActive(true);
        Message1!.SetActive(true);
        yield return Wait.Seconds(0.5f);
        // Only from here on does a tap move the story along.
        MessageNum = 1;
    }

    public void TouchScreenToFlowMessage()
    {
        switch (MessageNum)
        {
            case 1:
                Next(Message1, Message2);
                break;
            case 2:
                Next(Message2, Message3);
                break;
            case 3:
                Next(Message3, Message4);
                break;
            case 4:
                Next(Message4, Message5);
                break;
            case 5:
                Next(Message5, Message6);
                break;
            case 6:
                Message6!.SetActive(false);
                Dialogue!.SetActive(false);
                HappyEnd!.SetActive(true);
                isFadeColor = true;
                MessageNum = 7;
                break;
            case 7:
                Host.Fader.FadeToScene(ReviewSceneName, 1f);
                break;
        }
    }

    private void Next(SceneObject? shown, SceneObject? next)
    {
        shown!.SetActive(false);
        next!.SetActive(true);
        MessageNum++;
    }

    protected override void Tick()
    {
        if (!isFadeColor)
        {
            return;
        }
        time += DeltaTime;
        if (time < fadeTime)
        {
            HappyEndcolor = HappyEndcolor.WithAlpha(time / fadeTime);
            happyEndImage!.Color = HappyEndcolor;
        }
        else
        {
            // The last tick sets nothing: the picture keeps the alpha of the one before.
            isFadeColor = false;
        }
    }
}
