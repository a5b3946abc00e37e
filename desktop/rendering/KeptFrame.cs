using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The last drawing of the 3D scene, kept in a texture, so a frame where only the UI changed shows it again without drawing the scene.</summary>
internal sealed partial class KeptFrame : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D _target;
    private ViewportPixels _viewport;
    private bool _held;
    private bool _changedBefore;

    /// <summary>Whether a picture of that part of the window is kept.</summary>
    public bool Holds(ViewportPixels viewport) => _held && _target.Id != 0 && _viewport == viewport;

    /// <summary>After the scene was drawn into that part of the frame: keeps a copy, unless the frame before was
    /// drawn for a change too.</summary>
    /// <param name="changed">Drawn because something in the scene changed, not because no copy was held.</param>
    /// <remarks>While the scene changes frame after frame (a glide, a shake, a dial turning) no frame shows the copy,
    /// and a copy of the whole area costs as much as drawing one picture over it; the first frame that finds nothing
    /// changed then draws the scene once more, from the visibility set of its pose, and keeps that.</remarks>
    public void SceneDrawn(ViewportPixels viewport, bool changed)
    {
        var skip = changed && _changedBefore;
        _changedBefore = changed;
        if (skip)
        {
            _held = false;
            return;
        }
        Capture(viewport);
    }

    /// <summary>Copies that part of the frame just drawn (resolving multisampling) into the kept texture.</summary>
    private void Capture(ViewportPixels viewport)
    {
        _held = false;
        if (viewport.Width <= 0 || viewport.Height <= 0)
        {
            return;
        }
        if (_target.Id == 0 || _target.Texture.Width != viewport.Width || _target.Texture.Height != viewport.Height)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }
            _target = Raylib.LoadRenderTexture(viewport.Width, viewport.Height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        _viewport = viewport;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, _target.Id);
        BlitFramebuffer(viewport.X, viewport.Y, viewport.Width, viewport.Height, 0, 0, viewport.Width, viewport.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _held = true;
    }

    /// <summary>Puts the kept picture back, pixel for pixel, into the area it came from.</summary>
    public void Draw(Letterbox area)
    {
        _changedBefore = false;
        Rlgl.DrawRenderBatchActive();
        // Copied as it is: blending would mix its alpha with the black behind it.
        Rlgl.DisableColorBlend();
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        // Render targets are stored bottom row first.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(area.X, area.Y, area.Width, area.Height),
            Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Keeps no picture, and lets go of the texture that held one.</summary>
    public void Drop()
    {
        _held = false;
        _changedBefore = false;
        Dispose();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    // The binding in Raylib-cs declares this one without its parameters.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
