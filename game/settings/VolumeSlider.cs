using System.Globalization;
using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>A volume from 0 to 100 %: click or drag along the track, or step it by keys; heard at once.</summary>
public sealed class VolumeSlider : Component
{
    public const int KeyStep = 5;

    public AudioChannel Channel;

    /// <summary>The clickable strip around the track.</summary>
    public Button? Track;

    /// <summary>The bar from 0 to 100 %, in its parent's coordinates.</summary>
    public SceneObject? Bar;

    public SceneObject? Fill;
    public SceneObject? Knob;
    public Text? ValueText;

    private bool _dragging;
    private int _shown = -1;

    public int Value
    {
        get => Channel == AudioChannel.Music ? Host.Player.MusicVolume : Host.Player.EffectsVolume;
        private set
        {
            value = Math.Clamp(value, 0, 100);
            if (Channel == AudioChannel.Music)
            {
                Host.Player.MusicVolume = value;
                Host.Mix.Music = value / 100f;
            }
            else
            {
                Host.Player.EffectsVolume = value;
                Host.Mix.Effects = value / 100f;
            }
            Refresh();
        }
    }

    /// <summary>Keys: one step up or down, saved at once.</summary>
    public void Step(int direction)
    {
        // From a value between steps the first step lands on the grid.
        var v = Value;
        Value = direction > 0 ? (v / KeyStep + 1) * KeyStep : (v + KeyStep - 1) / KeyStep * KeyStep - KeyStep;
        Host.Player.Save(Host.Log);
    }

    /// <summary>A click on the track: the value under the pointer.</summary>
    public void OnClick()
    {
        SetFromPointer();
        Host.Player.Save(Host.Log);
    }

    protected override void Tick()
    {
        // A drag moves the knob while the button is held; it is saved when let go.
        if (Track != null && Track.IsPressed)
        {
            _dragging = true;
            SetFromPointer();
        }
        else if (_dragging)
        {
            _dragging = false;
            Host.Player.Save(Host.Log);
        }
        if (_shown != Value)
        {
            Refresh();
        }
    }

    private void SetFromPointer()
    {
        if (Bar == null)
        {
            return;
        }
        var r = Bar.WorldRect;
        Value = (int)MathF.Round((Host.Input.PointerX - r.X) / r.W * 100f);
    }

    public void Refresh()
    {
        var v = Value;
        _shown = v;
        if (Bar != null && Fill != null)
        {
            var bar = Bar.Rect;
            Fill.Rect = new RectF(bar.X, bar.Y, bar.W * v / 100f, bar.H);
            if (Knob != null)
            {
                var k = Knob.Rect;
                Knob.Rect = new RectF(bar.X + bar.W * v / 100f - k.W / 2, bar.Y + bar.H / 2 - k.H / 2, k.W, k.H);
            }
        }
        if (ValueText != null)
        {
            ValueText.Value = v.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
