using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>Shows the camera overlay while the view is one of the security cameras: its number and place, a REC
/// that blinks, and the night's time running on from the moment the gym was entered.</summary>
public sealed class SecurityFeedOverlay : Component
{
    public SceneObject? Root;
    public SceneObject[] Screens = [];
    public Image? RecDot;
    public Text? RecText;
    public Text? Number;
    public Text? Place;
    public Text? Clock;
    public string[] Views = [];
    public string[] Numbers = [];
    public Phrase[] Places = [];
    public int StartSeconds;

    private double _time;
    private int _shown = -1;
    private int _shownSecond = -1;

    protected override void Tick()
    {
        _time += DeltaTime;
        var view = CameraManager.Instance?.CurrentPositionName;
        var index = view == null ? -1 : Array.IndexOf(Views, view);
        if (index != _shown)
        {
            for (var i = 0; i < Screens.Length; i++)
            {
                Screens[i].SetActive(i == index);
            }
            _shown = index;
            Root?.SetActive(index >= 0);
            if (index >= 0)
            {
                Number!.Value = Numbers[index];
                Place!.Phrase = Places[index];
                _shownSecond = -1;
            }
        }
        if (index < 0)
        {
            return;
        }
        var second = (int)_time;
        if (second != _shownSecond)
        {
            // A new text once a second, never per frame.
            _shownSecond = second;
            var t = (StartSeconds + second) % 86400;
            Clock!.Value = $"{t / 3600:00}:{t / 60 % 60:00}:{t % 60:00}";
        }
        // Blinks by its colour: showing and hiding would count as a change of the scene every half second.
        var alpha = (int)(_time * 2) % 2 == 0 ? 1f : 0f;
        if (RecDot != null && RecText != null && RecDot.Color.A != alpha)
        {
            RecDot.Color = RecDot.Color.WithAlpha(alpha);
            RecText.Color = RecText.Color.WithAlpha(alpha);
        }
    }
}
