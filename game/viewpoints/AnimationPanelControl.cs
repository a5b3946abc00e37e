using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Frames a scripted event with two fading panels and blocks input while it runs.</summary>
public class AnimationPanelControl : Component
{
    public SceneObject? EventPanel;
    public SceneObject? AnimationPanel_Up;
    public SceneObject? AnimationPanel_Down;

    private Color4 AnimationPanel_Up_Color = new(0, 0, 0, 0);
    private Color4 AnimationPanel_Down_Color = new(0, 0, 0, 0);
    private bool isFadeInColor;
    private bool isFadeOutColor;
    private readonly float fadeTime = 0.55f;
    private float time;

    public void ShowAnimationPanel()
    {
        EventPanel?.SetActive(true);
        AnimationPanel_Down?.SetActive(true);
        AnimationPanel_Up?.SetActive(true);
        if (ImageOf(AnimationPanel_Up) is { } up)
        {
            AnimationPanel_Up_Color = up.Color;
        }
        if (ImageOf(AnimationPanel_Down) is { } down)
        {
            AnimationPanel_Down_Color = down.Color;
        }
        isFadeInColor = true;
    }

    public void HideAnimationPanel() => isFadeOutColor = true;

    protected override void Tick()
    {
        float alpha;
        if (isFadeInColor)
        {
            time += DeltaTime;
            if (time >= fadeTime)
            {
                // The panels keep the previous tick's alpha, just below opaque.
                time = 0;
                isFadeInColor = false;
                return;
            }
            alpha = time / fadeTime;
        }
        else if (isFadeOutColor)
        {
            time += DeltaTime;
            if (time >= fadeTime)
            {
                time = 0;
                isFadeOutColor = false;
                EventPanel?.SetActive(false);
                AnimationPanel_Down?.SetActive(false);
                AnimationPanel_Up?.SetActive(false);
                return;
            }
            alpha = 1 - time / fadeTime;
        }
        else
        {
            return;
        }
        AnimationPanel_Up_Color = AnimationPanel_Up_Color with { A = alpha };
        AnimationPanel_Down_Color = AnimationPanel_Down_Color with { A = alpha };
        if (ImageOf(AnimationPanel_Up) is { } upImage)
        {
            upImage.Color = AnimationPanel_Up_Color;
        }
        if (ImageOf(AnimationPanel_Down) is { } downImage)
        {
            downImage.Color = AnimationPanel_Down_Color;
        }
    }

    private static Image? ImageOf(SceneObject? panel) => panel?.GetComponent<Image>();
}
