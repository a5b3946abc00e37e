namespace NightGym.Platform;

/// <summary>A picture made in code: optional pixels, then shapes and text drawn over them.</summary>
/// <remarks>The backend turns it into a texture once and again whenever <see cref="Version"/> changes.</remarks>
public sealed class Picture
{
    private readonly List<PictureOp> _ops = new();
    private byte[]? _pixels;
    /// <summary>Makes the pixels, the same ones each time; null once pixels were set by hand.</summary>
    private Func<byte[]>? _maker;
    private int _version;
    /// <summary>What the operations were last drawn for (the language of their words) and how to draw them again.</summary>
    private Func<int>? _edition;
    private Action<Picture>? _redraw;
    private int _drawnEdition;

    public Picture(int width, int height, Color4 background)
    {
        Width = width;
        Height = height;
        Background = background;
    }

    /// <summary>A picture whose pixels are made the first time anything reads them, so hidden pictures cost nothing at load.</summary>
    public Picture(int width, int height, Color4 background, Func<byte[]> makePixels)
        : this(width, height, background) => _maker = makePixels;

    public string Name { get; init; } = "picture";

    public int Width { get; }

    public int Height { get; }

    public Color4 Background { get; private set; }

    /// <summary>Bumped on every change; the backend re-uploads when it differs.</summary>
    public int Version
    {
        get
        {
            CatchUp();
            return _version;
        }
    }

    /// <summary>RGBA bytes, Width × Height × 4, drawn under the operations; null for a plain background.</summary>
    public byte[]? Pixels
    {
        get
        {
            if (_pixels == null && _maker != null)
            {
                // The same pixels every time: making them changes nothing drawn, so the version stays.
                var made = _maker();
                if (made.Length != Width * Height * 4)
                {
                    throw new InvalidOperationException($"picture '{Name}' made a pixel buffer of the wrong size");
                }
                _pixels = made;
            }
            return _pixels;
        }
    }

    public IReadOnlyList<PictureOp> Ops
    {
        get
        {
            CatchUp();
            return _ops;
        }
    }

    /// <summary>Smooth sampling; off for pixel patterns that must stay crisp.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Its made pixels follow from its name and size alone (given the game's code), so the build makes them
    /// once and keeps them (<see cref="Baking.PicturePack"/>) and a start reads them instead of making them again.</summary>
    public bool MadeAhead { get; init; }

    /// <summary>Every pixel is known to be fully opaque without making them, so asking costs nothing.</summary>
    public bool Opaque { get; init; }

    /// <summary>Whether every pixel comes out fully opaque, told without drawing it: marked so, or an opaque background
    /// with no pixels of its own under the operations, which only ever paint over what is there.</summary>
    public bool KnownOpaque => Opaque || (Background.A >= 1f && _pixels == null && _maker == null);

    /// <summary>Lets go of pixels its maker can make again, once a texture holds them; pixels set by hand stay.</summary>
    public void ForgetMadePixels()
    {
        if (_maker != null)
        {
            _pixels = null;
        }
    }

    public Picture SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException("pixel buffer size does not match the picture");
        }
        _pixels = rgba;
        _maker = null;
        _version++;
        return this;
    }

    /// <summary>Draws the operations now and again, in place of the old ones, whenever <paramref name="edition"/> says
    /// something else; a picture whose words follow the language redraws so, without anyone telling it.</summary>
    /// <remarks>Checked where the operations or the version are read, so a picture out of sight redraws only once it
    /// is seen again; the pixels under the operations stay.</remarks>
    public Picture DrawnFor(Func<int> edition, Action<Picture> draw)
    {
        _ops.Clear();
        _version++;
        _edition = edition;
        _redraw = draw;
        _drawnEdition = edition();
        draw(this);
        return this;
    }

    public Picture Rect(float x, float y, float w, float h, Color4 color) => Add(new PictureOp(PictureOpKind.Rect, x, y, w, h, color));

    public Picture RectOutline(float x, float y, float w, float h, float thickness, Color4 color) =>
        Add(new PictureOp(PictureOpKind.RectOutline, x, y, w, h, color, Thickness: thickness));

    public Picture Circle(float cx, float cy, float radius, Color4 color) => Add(new PictureOp(PictureOpKind.Circle, cx, cy, radius, radius, color));

    public Picture Line(float x1, float y1, float x2, float y2, float thickness, Color4 color) =>
        Add(new PictureOp(PictureOpKind.Line, x1, y1, x2, y2, color, Thickness: thickness));

    /// <summary>Text whose box is (x, y, w, h); size in pixels; optionally casting a soft shadow.</summary>
    public Picture Text(string text, float x, float y, float w, float h, float size, Color4 color, TextAlign align = TextAlign.MiddleCenter,
        DropShadow? shadow = null) =>
        Add(new PictureOp(PictureOpKind.Text, x, y, w, h, color, text, size, Align: align, Shadow: shadow));

    /// <summary>Draws with the 2D library in the picture's pixels, in order with the other operations; it paints over
    /// them and never clears them (<see cref="KnownOpaque"/> relies on that).</summary>
    public Picture Draw(Action<Sketch> draw) => Add(new PictureOp(PictureOpKind.Drawing, 0, 0, Width, Height, Color4.White, Drawing: draw));

    /// <summary>Removes every operation and sets a new background; pixels stay.</summary>
    public Picture Clear(Color4 background)
    {
        _ops.Clear();
        Background = background;
        _version++;
        return this;
    }

    private void CatchUp()
    {
        if (_edition == null || _edition() == _drawnEdition)
        {
            return;
        }
        _drawnEdition = _edition();
        _ops.Clear();
        _version++;
        _redraw!(this);
    }

    private Picture Add(PictureOp op)
    {
        _ops.Add(op);
        _version++;
        return this;
    }
}
