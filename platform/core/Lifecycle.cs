/*
 * Moves components through their life and runs their timed work. A component enters through
 * OnComponentAdded, is woken there or later by WakeTree, waits in the pending starts until
 * RunStarts, and is ticked by RunTicks only once it has started. Handlers may add or destroy
 * things while a list is being walked, so additions go to side lists or snapshots, and destroyed
 * entries stay listed but flagged until Compact drops them. Exceptions from wakes, starts, ticks,
 * delayed calls and destroy handlers are logged, so one failing component does not stop the
 * others.
 */
using System.Reflection;

namespace NightGym.Platform;

/// <summary>Drives wake, start, tick, sequences, delayed calls and destroys (order: see <see cref="Component"/>).</summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Component> _components = new();
    private readonly List<Component> _ticking = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Sequence> _sequences = new();
    /// <summary>
    /// Takes sequences added while RunSequences walks the main list, since a List throws when it
    /// grows during a foreach.
    /// </summary>
    private readonly List<Sequence> _newSequences = new();
    private readonly List<DelayedCall> _delayed = new();
    private readonly List<DelayedCall> _newDelayed = new();
    private readonly List<SceneObject> _pendingDestroys = new();
    private readonly List<Component> _startBuffer = new();
    private bool _walkingSequences;
    private bool _needsCompaction;

    public Lifecycle(GameHost host) => _host = host;

    /// <summary>While a scene builder runs, wakes wait until it is done.</summary>
    public bool Building { get; set; }

    /// <summary>
    /// While true, Destroy only queues the object; ApplyPendingDestroys carries it out.
    /// </summary>
    public bool InFrame { get; set; }

    /// <summary>
    /// The live list, not a copy: destroyed components remain in it until Compact, so readers must
    /// check for them.
    /// </summary>
    public IReadOnlyList<Component> AllComponents => _components;

    public void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if (c.WantsTick)
        {
            // WantsTick is read only here, so a later change of its value has no effect on
            // ticking.
            _ticking.Add(c);
        }
        _host.ComponentsChanged();
        if (!Building && c.Object.ActiveInHierarchy)
        {
            WakeOne(c);
        }
    }

    public void OnBecameActive(SceneObject obj)
    {
        if (Building)
        {
            return;
        }
        WakeTree(obj);
    }

    /// <summary>Wakes every not yet woken component of the active subtree, depth first.</summary>
    public void WakeTree(SceneObject obj)
    {
        // Only the object's own flag is tested; the caller must know that its ancestors are
        // active, as SetActive does.
        if (obj.IsDestroyed || !obj.ActiveSelf)
        {
            return;
        }
        // Walks a copy because a Wake handler may add components to this same object.
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.HasWoken)
            {
                WakeOne(c);
            }
            else
            {
                // Already woken, but RunStarts may have dropped its start while it was hidden;
                // this queues it again.
                ScheduleStart(c);
            }
        }
        foreach (var child in obj.Children.ToArray())
        {
            WakeTree(child);
        }
    }

    private void WakeOne(Component c)
    {
        // Set before Wake runs, so a handler that hides and reshows its own object does not wake
        // the component twice.
        c.HasWoken = true;
        Guard(c, c.Wake);
        // Reached even when Wake threw, because Guard swallows the exception.
        ScheduleStart(c);
    }

    public void ScheduleStart(Component c)
    {
        if (c.HasStarted || c.StartScheduled || !c.HasWoken || c.IsDestroyed)
        {
            return;
        }
        c.StartScheduled = true;
        _pendingStarts.Add(c);
    }

    /// <summary>
    /// Makes at most eight passes, so starts that keep creating new components cannot loop forever;
    /// whatever is left stays queued for the next call.
    /// </summary>
    public void RunStarts()
    {
        // Starts may show objects or add components; those join the list and start in this pass.
        for (var pass = 0; pass < 8 && _pendingStarts.Count > 0; pass++)
        {
            _startBuffer.Clear();
            _startBuffer.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var c in _startBuffer)
            {
                // Cleared before the checks below, otherwise ScheduleStart would refuse a
                // component that is skipped here.
                c.StartScheduled = false;
                if (c.HasStarted || c.IsDestroyed)
                {
                    continue;
                }
                if (!c.Enabled || !c.Object.ActiveInHierarchy)
                {
                    continue; // rescheduled when enabled or shown again
                }
                // Set before the call, so a Start that throws is not retried and the component
                // still ticks.
                c.HasStarted = true;
                try
                {
                    c.Start();
                }
                catch (Exception e)
                {
                    Report(c, e);
                }
            }
        }
    }

    public void RunTicks()
    {
        // Only components that tick, in creation order. Components added during the walk are appended
        // and have not started, so they are skipped.
        var count = _ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _ticking[i];
            if (!c.HasStarted || c.IsDestroyed || !c.Enabled || !c.Object.ActiveInHierarchy)
            {
                continue;
            }
            try
            {
                c.Tick();
            }
            catch (Exception e)
            {
                Report(c, e);
            }
        }
    }

    /// <summary>
    /// Runs the first step at once, inside the caller; a sequence that finishes in it is never
    /// stored.
    /// </summary>
    public void AddSequence(Sequence s)
    {
        s.Step(_host);
        if (s.IsDone)
        {
            return;
        }
        (_walkingSequences ? _newSequences : _sequences).Add(s);
    }

    public void AddDelayedCall(Component owner, MethodInfo method, float seconds)
    {
        // Records the earliest frame and time: at frame 10 and time 2.0, a delay of 0.5 gives
        // frame 11 and time 2.5.
        var call = new DelayedCall(owner, method, _host.Time.FrameCount + 1, _host.Time.Time + seconds);
        (_walkingSequences ? _newDelayed : _delayed).Add(call);
    }

    /// <summary>
    /// Stops sequences without removing them, so a step may call this while RunSequences is walking
    /// the list.
    /// </summary>
    public void StopSequences(Component owner)
    {
        foreach (var s in _sequences)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
        foreach (var s in _newSequences)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    public void RunSequences()
    {
        var clock = _host.Time;
        _walkingSequences = true;
        try
        {
            foreach (var s in _sequences)
            {
                if (!s.IsDone && s.IsDue(clock))
                {
                    s.Step(_host);
                }
            }
            for (var i = 0; i < _delayed.Count; i++)
            {
                var call = _delayed[i];
                if (!call.IsDue(clock))
                {
                    continue;
                }
                // Removed before it runs, so a call that throws is not repeated. Stepping back
                // keeps the next entry from being skipped: after removing index 2, the old index 3
                // sits at 2 and is visited next.
                _delayed.RemoveAt(i--);
                if (!call.Owner.IsDestroyed)
                {
                    Guard(call.Owner, () => call.Method.Invoke(call.Owner, null));
                }
            }
        }
        finally
        {
            _walkingSequences = false;
        }
        _sequences.RemoveAll(static s => s.IsDone);
        // Sequences and calls added during the walk join only now, so they are first checked in
        // the next run.
        _sequences.AddRange(_newSequences);
        _newSequences.Clear();
        _delayed.AddRange(_newDelayed);
        _newDelayed.Clear();
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (InFrame)
        {
            if (!_pendingDestroys.Contains(obj))
            {
                _pendingDestroys.Add(obj);
            }
            return;
        }
        DestroyNow(obj);
    }

    public void ApplyPendingDestroys()
    {
        // Loops because an OnDestroyed handler may queue further objects; those go in the same
        // call.
        while (_pendingDestroys.Count > 0)
        {
            var batch = _pendingDestroys.ToArray();
            _pendingDestroys.Clear();
            foreach (var o in batch)
            {
                DestroyNow(o);
            }
        }
        Compact();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Flags the whole subtree first. Only its top object is then detached; descendants keep
        // their links to it.
        MarkDestroyed(obj);
        if (obj.Parent != null && !obj.Parent.IsDestroyed)
        {
            obj.Parent.DetachChild(obj);
        }
        _host.RemoveRoot(obj);
        _needsCompaction = true;
    }

    /// <summary>
    /// Works from the children up, so their handlers run before the parent is flagged as destroyed.
    /// </summary>
    private void MarkDestroyed(SceneObject obj)
    {
        foreach (var child in obj.Children)
        {
            MarkDestroyed(child);
        }
        obj.IsDestroyed = true;
        // The flag set above makes AddComponent throw, so handlers cannot alter this list during
        // the walk.
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            c.IsDestroyed = true;
            StopSequences(c);
            // A component that never woke gets no OnDestroyed.
            if (c.HasWoken)
            {
                Guard(c, c.OnDestroyed);
            }
        }
    }

    public void Compact()
    {
        if (!_needsCompaction)
        {
            return;
        }
        _needsCompaction = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _ticking.RemoveAll(static c => c.IsDestroyed);
        _pendingStarts.RemoveAll(static c => c.IsDestroyed);
        _sequences.RemoveAll(static s => s.IsDone || s.Owner.IsDestroyed);
        _delayed.RemoveAll(static d => d.Owner.IsDestroyed);
    }

    /// <summary>Runs a handler; an exception is logged with the object's name and swallowed.</summary>
    public void Guard(Component c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(c, e);
        }
    }

    private void Report(Component c, Exception e)
    {
        // Delayed calls run through reflection, which wraps their exception; the inner one names
        // the real failure.
        var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
        _host.Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed: {inner}");
    }

    public int SequenceCount => _sequences.Count + _newSequences.Count;
}
