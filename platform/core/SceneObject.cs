using System.Numerics;

namespace NightGym.Platform;

/// <summary>A node of the scene: a name, a place in the hierarchy, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private RectF _rect;
    private Matrix4x4 _world;
    private long _worldAt = -1;
    private bool _activeInHierarchy;
    private long _activeAt = -1;

    internal SceneObject(GameHost host, string name, SceneObject? parent)
    {
        if (parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"cannot create '{name}' under '{parent.Name}', which is destroyed");
        }
        if (parent != null && parent.Host != host)
        {
            throw new InvalidOperationException($"cannot create '{name}' under '{parent.Name}' of another host");
        }
        Host = host;
        Name = name;
        Parent = parent;
        Serial = host.NextSerial();
        parent?._children.Add(this);
    }

    public string Name { get; set; }

    public GameHost Host { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creation order across the host; walks follow it.</summary>
    internal long Serial { get; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown itself and every ancestor shown: only such objects are drawn, picked and ticked.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked for every component every frame; worked out again only after something was shown, hidden or destroyed.
            var at = Host.ActivityVersion;
            if (_activeAt != at)
            {
                _activeInHierarchy = ActiveSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);
                _activeAt = at;
            }
            return _activeInHierarchy;
        }
    }

    public bool IsDestroyed
    {
        get;
        internal set
        {
            field = value;
            Host.ActivityChanged();
        }
    }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool KeptAcrossLoads { get; private set; }

    /// <summary>Shows or hides the object and its subtree.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }
        ActiveSelf = active;
        Host.ActivityChanged();
        if (active && ActiveInHierarchy)
        {
            Host.Lifecycle.OnBecameActive(this);
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
            {
                return;
            }
            _localPosition = value;
            Host.TransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }
            _localScale = value;
            Host.TransformChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (see <see cref="Euler"/>).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            var rotation = Euler.ToQuaternion(value);
            if (_localEuler == value && _localRotation == rotation)
            {
                return;
            }
            _localEuler = value;
            _localRotation = rotation;
            Host.TransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (_localRotation == rotation && _localEuler == Vector3.Zero)
            {
                return;
            }
            _localRotation = rotation;
            _localEuler = Vector3.Zero;
            Host.TransformChanged();
        }
    }

    /// <summary>Local to world: scale, then rotation, then translation, then the parent's.</summary>
    /// <remarks>Kept until any transform in the scene changes.</remarks>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var at = Host.TransformVersion;
            if (_worldAt != at)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent == null ? local : local * Parent.WorldMatrix;
                _worldAt = at;
            }
            return _world;
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Sets the world rotation from Euler angles in degrees.</summary>
    public void SetWorldEuler(Vector3 degrees) => Rotation = Euler.ToQuaternion(degrees);

    public Vector3 Forward => Euler.Forward(Rotation);

    /// <summary>True when this UI object has its own rectangle; otherwise it fills its parent.</summary>
    public bool HasRect { get; private set; }

    /// <summary>UI rectangle in canvas pixels relative to the parent's rectangle.</summary>
    public RectF Rect
    {
        get => _rect;
        set
        {
            if (HasRect && _rect == value)
            {
                return;
            }
            _rect = value;
            HasRect = true;
            Host.TransformChanged();
        }
    }

    /// <summary>The UI rectangle in canvas pixels.</summary>
    public RectF WorldRect
    {
        get
        {
            var parentRect = Parent?.WorldRect ?? new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            return HasRect ? _rect.Offset(parentRect.X, parentRect.Y) : parentRect;
        }
    }

    /// <summary>Places this UI object inside its parent by an anchor and a margin from that edge.</summary>
    public SceneObject Anchored(Anchor anchor, float width, float height, float marginX = 0, float marginY = 0)
    {
        var p = Parent?.WorldRect ?? new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var (w, h) = (p.W, p.H);
        float x = anchor switch
        {
            Anchor.TopLeft or Anchor.Left or Anchor.BottomLeft => marginX,
            Anchor.Top or Anchor.Center or Anchor.Bottom => (w - width) / 2 + marginX,
            _ => w - width - marginX,
        };
        float y = anchor switch
        {
            Anchor.TopLeft or Anchor.Top or Anchor.TopRight => marginY,
            Anchor.Left or Anchor.Center or Anchor.Right => (h - height) / 2 + marginY,
            _ => h - height - marginY,
        };
        Rect = new RectF(x, y, width, height);
        return this;
    }

    /// <summary>Creates a child object.</summary>
    public SceneObject CreateChild(string name) => Host.CreateObject(name, this);

    /// <summary>Adds a component; it wakes at once if the object is active and no scene is being built.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds a constructed component.</summary>
    /// <exception cref="InvalidOperationException">the object is destroyed, or the component belongs to an object already.</exception>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to '{Name}', which is destroyed");
        }
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} of '{component.Object.Name}' cannot be added to '{Name}' as well");
        }
        component.Attach(this);
        _components.Add(component);
        Host.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component of that type on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (!includeHidden && !child.ActiveSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeHidden);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of that type on this object and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeHidden = true) where T : class
    {
        var list = new List<T>();
        Collect(list, includeHidden);
        return list;
    }

    private void Collect<T>(List<T> into, bool includeHidden) where T : class
    {
        if (IsDestroyed || (!includeHidden && !ActiveSelf))
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
        foreach (var child in _children)
        {
            child.Collect(into, includeHidden);
        }
    }

    /// <summary>The first text element of the subtree, this object included.</summary>
    public Text? FindText() => GetComponentInChildren<Text>(includeHidden: true);

    /// <summary>A descendant by a slash-separated path of names, or null.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Destroys the object and its subtree, at the end of the frame when inside one.</summary>
    public void Destroy() => Host.Lifecycle.Destroy(this);

    /// <summary>Keeps this object (moved to the root) when another scene is loaded.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent != null)
        {
            var world = Position;
            var rotation = Rotation;
            Parent._children.Remove(this);
            Parent = null;
            Host.ActivityChanged();
            LocalPosition = world;
            LocalRotation = rotation;
            Host.AddRoot(this);
        }
        KeptAcrossLoads = true;
    }

    /// <summary>Calls the parameterless method of that name on every component of this object that has one.</summary>
    public void SendMessage(string methodName)
    {
        foreach (var c in _components.ToArray())
        {
            var m = c.FindMethod(methodName);
            if (m != null && !c.IsDestroyed)
            {
                Host.Lifecycle.Guard(c, () => m.Invoke(c, null));
            }
        }
    }

    internal void DetachChild(SceneObject child) => _children.Remove(child);

    internal void ForEachComponent(Action<Component> action)
    {
        foreach (var c in _components)
        {
            action(c);
        }
    }

    public override string ToString() => Name;
}
