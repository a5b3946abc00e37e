/*
 * Stands in for screen, sound and input by recording requests and replaying input queued by the
 * test. Each poll writes the held state of every key, then runs at most one queued action, so two
 * queued actions need two polls. Rendering only counts frames, and a screenshot only notes its
 * path.
 */
namespace NightGym.Platform;

/// <summary>The host's devices minus the devices: no window, no sound, input fed by the test.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Queue<Action<InputState>> _inputs = new();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<Key> _held = new();

    /// <summary>
    /// Takes a function, not a number, because HeadlessHost builds this backend before the host
    /// whose frames it counts.
    /// </summary>
    public HeadlessBackend(Func<long> frame) => Recorder = new RecordingAudioDevice(frame);

    public RecordingAudioDevice Recorder { get; }

    public IAudioDevice Audio => Recorder;

    public RectF SafeArea { get; set; } = new(0, 0, 1280, 720);

    public List<string> Screenshots { get; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>Queues input for the next frame.</summary>
    public void Enqueue(Action<InputState> input) => _inputs.Enqueue(input);

    public void Hold(Key key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    public void PollInput(InputState input)
    {
        // Keys not held are written too, so one removed from the set is reported as up on the next
        // poll.
        foreach (var k in AllKeys)
        {
            input.SetHeld(k, _held.Contains(k));
        }
        if (_inputs.Count > 0)
        {
            _inputs.Dequeue()(input);
        }
    }

    public void Render(GameHost host) => FramesRendered++;

    public void SaveScreenshot(string path) => Screenshots.Add(path);
}
