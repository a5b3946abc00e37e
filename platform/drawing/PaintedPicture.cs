namespace NightGym.Platform;

/// <summary>A large picture painted once per run on a worker thread, so a scene's first frame waits only for what is left.</summary>
public sealed class PaintedPicture
{
    private readonly int _width;
    private readonly int _height;
    private readonly Lazy<Task<byte[]>> _pixels;

    public PaintedPicture(int width, int height, Action<Sketch> paint)
    {
        _width = width;
        _height = height;
        _pixels = new(() => Task.Run(() =>
        {
            using var sketch = new Sketch(width, height);
            paint(sketch);
            return sketch.ToRgba();
        }));
    }

    /// <summary>Starts painting in the background, if it has not started yet.</summary>
    public void Prepare() => _ = _pixels.Value;

    /// <summary>A picture showing the painting; <paramref name="background"/> stands in only until the pixels are read.</summary>
    public Picture Picture(string name, Color4 background) =>
        new(_width, _height, background, () => _pixels.Value.Result) { Name = name };
}
