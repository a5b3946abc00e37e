/*
 * Fades two panels in and out around an event. ShowAnimationPanel activates the objects and raises
 * the fade-in flag, HideAnimationPanel only raises the fade-out flag, and Tick does the rest: it
 * counts one shared timer up to fadeTime and writes the resulting alpha to both images.
 */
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
    /// <summary>
    /// Seconds into the running fade; both directions count on it, so each sets it back to 0 when
    /// it ends.
    /// </summary>
    private float time;
    private Image? upImage;
    private Image? downImage;

    protected override void Wake()
    {
        upImage = AnimationPanel_Up?.GetComponent<Image>();
        downImage = AnimationPanel_Down?.GetComponent<Image>();
    }

    public void ShowAnimationPanel()
    {
        EventPanel?.SetActive(true);
        AnimationPanel_Down?.SetActive(true);
        AnimationPanel_Up?.SetActive(true);
        // Takes the colour from the image, since Tick replaces only the alpha and writes the other
        // channels back.
        if (upImage != null)
        {
            AnimationPanel_Up_Color = upImage.Color;
        }
        if (downImage != null)
        {
            AnimationPanel_Down_Color = downImage.Color;
        }
        isFadeInColor = true;
    }

    public void HideAnimationPanel() => isFadeOutColor = true;

    protected override void Tick()
    {
        float alpha;
        // Fade-in is tested first, so a hide asked for meanwhile waits for its end and then falls
        // from near 1.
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
            // Falls from 1 towards 0: at 0.11 s of 0.55 s the alpha is 0.8.
            alpha = 1 - time / fadeTime;
        }
        else
        {
            return;
        }
        AnimationPanel_Up_Color = AnimationPanel_Up_Color with { A = alpha };
        AnimationPanel_Down_Color = AnimationPanel_Down_Color with { A = alpha };
        if (upImage != null)
        {
            upImage.Color = AnimationPanel_Up_Color;
        }
        if (downImage != null)
        {
            downImage.Color = AnimationPanel_Down_Color;
        }
    }
}
