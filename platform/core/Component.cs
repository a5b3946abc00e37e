using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace NightGym.Platform;

/// <summary>Base of everything attached to a scene object.</summary>
/// <remarks>
/// Execution order, the one place it is written down:
/// <list type="number">
/// <item>Construction: <see cref="SceneObject.AddComponent{T}"/> runs the constructor; the scene
/// builder then sets public fields.</item>
/// <item>Wake: once, when the object is first active in the hierarchy, enabled or not. Objects of a
/// scene being built wake after the whole builder has run, in creation order; an object hidden at
/// scene start wakes at the moment it is first shown; a component added to an active object
/// outside a scene build wakes at once.</item>
/// <item>Start: once, at the beginning of the first frame in which the component is woken,
/// enabled and its object active. Every component of a freshly loaded scene has therefore started
/// before any component's first tick. A component woken or enabled during a frame starts at the
/// beginning of the next one.</item>
/// <item>Tick: every frame after Start while enabled and active, in creation order, only if the
/// class overrides it. Frame phases: main-thread queue, starts, pointer input, ticks, timed
/// sequences and delayed calls, tweens, the scene fader, then deferred destroys and scene loads.</item>
/// <item>Destroy: deferred to the end of the frame when requested during one. OnDestroyed runs,
/// sequences and delayed calls of the component end, and references test as not set.</item>
/// </list>
/// A handler that throws is logged with its object's name; the frame goes on.
/// </remarks>
// Methods are found by name (ticks, sequences and delayed calls): the trimmer keeps every method of every component.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> TicksByType = new();
    private SceneObject? _object;
    private bool _enabled = true;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The engine running this component.</summary>
    public GameHost Host => Object.Host;

    /// <summary>Disabled components get no start and no ticks; their hit areas are not picked.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_object != null)
            {
                Host.ComponentsChanged();
            }
            if (value && _object != null)
            {
                Host.Lifecycle.ScheduleStart(this);
            }
        }
    }

    /// <summary>True from the moment the component or its object is destroyed.</summary>
    public bool IsDestroyed
    {
        get;
        internal set
        {
            field = value;
            _object?.Host.ComponentsChanged();
        }
    }

    /// <summary>Enabled, started, on an object shown in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _object is { ActiveInHierarchy: true };

    internal bool HasWoken { get; set; }

    internal bool HasStarted { get; set; }

    internal bool StartScheduled { get; set; }

    /// <summary>Whether the class overrides <see cref="Tick"/>; the frame loop keeps only those in its tick list.</summary>
    internal bool WantsTick
    {
        get
        {
            var type = GetType();
            if (!TicksByType.TryGetValue(type, out var wants))
            {
                wants = type.GetMethod(nameof(Tick), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                    ?.DeclaringType != typeof(Component);
                TicksByType[type] = wants;
            }
            return wants;
        }
    }

    /// <summary>Duration of the current frame in seconds.</summary>
    protected float DeltaTime => Host.Time.DeltaTime;

    internal void Attach(SceneObject obj) => _object = obj;

    internal bool IsAttached => _object != null;

    /// <summary>Called once when the object is first active (see the execution order).</summary>
    protected internal virtual void Wake()
    {
    }

    /// <summary>Called once before the first tick.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while enabled and shown; only for classes that override it.</summary>
    protected internal virtual void Tick()
    {
    }

    /// <summary>Called when the component goes away with its object or its scene.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a timed sequence; its first step runs at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine, string name = "sequence")
    {
        var sequence = new Sequence(this, name, routine);
        Host.Lifecycle.AddSequence(sequence);
        return sequence;
    }

    /// <summary>Starts the timed sequence returned by this component's parameterless method of that name.</summary>
    public Sequence StartSequence(string methodName)
    {
        var method = FindMethod(methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        if (method.Invoke(this, null) is not IEnumerator<Wait> routine)
        {
            throw new InvalidOperationException($"{GetType().Name}.{methodName} is not a sequence");
        }
        return StartSequence(routine, methodName);
    }

    /// <summary>Stops every sequence running on this component.</summary>
    public void StopAllSequences() => Host.Lifecycle.StopSequences(this);

    /// <summary>Runs this component's parameterless method of that name after a delay, unless destroyed first.</summary>
    public void Invoke(string methodName, float seconds)
    {
        var method = FindMethod(methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Host.Lifecycle.AddDelayedCall(this, method, seconds);
    }

    internal MethodInfo? FindMethod(string name) =>
        GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    public override string ToString() => $"{GetType().Name} on '{_object?.Name}'";
}
