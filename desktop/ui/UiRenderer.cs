/*
 * Decides whether the UI needs drawing again, and draws it. NeedsRedraw collects the elements and
 * hashes their looks; Render draws them and marks the hash from the last check as drawn, so the
 * check must come first for the same frame. Render readies characters and pictures for the whole
 * list before drawing it in collected order, with the fader on top. The line list and the field
 * text buffer are scratch space that each text drawn overwrites. Layout stays in canvas units, and
 * the letterbox converts it to window pixels.
 */
using System.Numerics;
using NightGym.Platform;
using Raylib_cs;
using Image = NightGym.Platform.Image;

namespace NightGym.Desktop;

/// <summary>Draws the canvases' shown elements in order, scaled into the letterboxed area, then the scene fader.</summary>
internal sealed class UiRenderer
{
    private const float CaretWidth = 2f;
    private readonly FontAtlas _font;
    private readonly PictureCache _pictures;
    private readonly List<UiElement> _elements = new();
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Scratch for FieldText: a span it returned is valid only until the next call, which writes
    /// over the same characters.
    /// </summary>
    private char[] _fieldText = new char[256];
    /// <summary>
    /// Hash of the frame last drawn, compared with _frame, the hash from the latest check.
    /// </summary>
    private ulong _drawn;
    private ulong _frame;
    /// <summary>
    /// Makes the first check ask for a drawing whatever its hash, because _drawn describes no real
    /// frame until Render has run.
    /// </summary>
    private bool _force = true;

    public UiRenderer(FontAtlas font, PictureCache pictures)
    {
        _font = font;
        _pictures = pictures;
    }

    /// <summary>Whether anything the UI draws may look different from its last drawing.</summary>
    /// <remarks>Hashes what <see cref="Render"/> reads; an element type drawn there is hashed here too.</remarks>
    public bool NeedsRedraw(GameHost host, Letterbox area)
    {
        host.View.CollectUi(_elements);
        var h = new FrameHash();
        h.Add(area.X);
        h.Add(area.Y);
        h.Add(area.Width);
        h.Add(area.Height);
        h.Add(host.View.FadeAlpha);
        // DrawNote draws the note, not Render, but its text and fade count here, so a fading note
        // keeps asking for new frames.
        var note = host.Note;
        h.Add(note.IsShown);
        if (note.IsShown)
        {
            h.Add(note.Text);
            h.Add(NoteFade(note));
        }
        foreach (var e in _elements)
        {
            h.AddIdentity(e);
            h.Add(e.Object.WorldRect);
            switch (e)
            {
                case Image image:
                    h.Add(image.Color);
                    h.Add(image.Picture);
                    h.Add(image.PreserveAspect);
                    h.Add(image.CornerRadius);
                    // The same test as in DrawImage: the state of a button that is not enabled
                    // doesn't affect the picture, so it stays out of the hash.
                    if (image.Object.GetComponent<Button>() is { Enabled: true } button)
                    {
                        h.Add(button.Interactable);
                        h.Add(button.IsPressed);
                        h.Add(button.DisabledTint);
                        h.Add(button.PressedTint);
                    }
                    break;
                case Text text:
                    h.Add(text.Value);
                    h.Add(text.FontSize);
                    h.Add(text.Color);
                    h.Add((int)text.Align);
                    h.Add(text.Wrap);
                    h.Add(text.LineSpacing);
                    break;
                case InputField field:
                    h.Add(FieldText(field));
                    h.Add(field.Placeholder);
                    h.Add(field.Background);
                    h.Add(field.TextColor);
                    h.Add(field.PlaceholderColor);
                    h.Add(field.FontSize);
                    h.Add(field.MultiLine);
                    h.Add(field.Caret);
                    // Hashes whether the caret is visible, not the time itself, so a focused field
                    // asks for a redraw only when the caret blinks: shown at 3.2 seconds, hidden
                    // at 3.7. The condition must match the one in DrawField.
                    h.Add(field.IsFocused && host.View.Time % 1.0 < 0.5);
                    break;
            }
        }
        _frame = h.Value;
        return _force || _frame != _drawn;
    }

    public void Render(GameHost host, Letterbox area)
    {
        // Takes over the hash NeedsRedraw left in _frame; nothing is hashed again here.
        _drawn = _frame;
        _force = false;
        host.View.CollectUi(_elements);
        // Every character must be in the atlas before the first glyph is drawn; the pictures are made together.
        foreach (var e in _elements)
        {
            switch (e)
            {
                // An image whose own colour has no alpha is not drawn, so its picture need not be
                // made.
                case Image { Picture: { } picture } image when image.Color.A > 0:
                    _pictures.Note(picture);
                    break;
                case Text text:
                    _font.Require(text.Value);
                    break;
                case InputField field:
                    _font.Require(FieldText(field));
                    _font.Require(field.Placeholder);
                    break;
            }
        }
        // A rebake replaces the font and its glyph slots. Doing it once after the loop covers all
        // new characters together, and the sinks made below then copy the final font.
        _font.EnsureLoaded();
        _pictures.MakeDue();

        foreach (var e in _elements)
        {
            switch (e)
            {
                case Image image:
                    DrawImage(image, area);
                    break;
                case Text text:
                    DrawText(text, area);
                    break;
                case InputField field:
                    DrawField(field, area, host.View.Time);
                    break;
            }
        }

        // Drawn last so it covers the elements, and only within the letterboxed area.
        var fade = host.View.FadeAlpha;
        if (fade > 0)
        {
            Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, ColorConvert.ToColor(Color4.Black.WithAlpha(fade)));
        }
    }

    /// <summary>A bright frame around each clickable place, so a player can see what the view offers.</summary>
    public static void DrawMarks(List<RectF> rects, Letterbox area)
    {
        var canvas = new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        foreach (var r in rects)
        {
            // Clips the place to the canvas: X -50 with width 200 leaves 0 to 150. A place wholly
            // outside ends up with x1 <= x0 or y1 <= y0 and is skipped.
            var x0 = Math.Max(r.X, canvas.X);
            var y0 = Math.Max(r.Y, canvas.Y);
            var x1 = Math.Min(r.X + r.W, canvas.W);
            var y1 = Math.Min(r.Y + r.H, canvas.H);
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }
            var w = area.ToWindow(new RectF(x0, y0, x1 - x0, y1 - y0));
            var rect = new Rectangle(w.X, w.Y, w.W, w.H);
            Raylib.DrawRectangleRec(rect, new Color(255, 214, 64, 40));
            Raylib.DrawRectangleLinesEx(rect, 3, new Color(255, 214, 64, 230));
        }
    }

    /// <summary>For reviews: the safe rectangle, and each subject's bounds, green when whole inside it and in sight, red
    /// when not, with its name.</summary>
    public static void DrawSubjectMarks(List<(RectF Rect, bool Whole, string Name)> marks, Letterbox area)
    {
        var safe = area.ToWindow(Scenes.Ui.ScreenLayout.Safe);
        Raylib.DrawRectangleLinesEx(new Rectangle(safe.X, safe.Y, safe.W, safe.H), 2, new Color(80, 200, 255, 220));
        var canvas = new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        foreach (var (r, whole, name) in marks)
        {
            // Only the part on the canvas is outlined; the colour still comes from the flag given
            // for the whole subject.
            var x0 = Math.Max(r.X, canvas.X);
            var y0 = Math.Max(r.Y, canvas.Y);
            var x1 = Math.Min(r.Right, canvas.W);
            var y1 = Math.Min(r.Bottom, canvas.H);
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }
            var w = area.ToWindow(new RectF(x0, y0, x1 - x0, y1 - y0));
            var color = whole ? new Color(90, 230, 110, 230) : new Color(255, 70, 70, 240);
            Raylib.DrawRectangleLinesEx(new Rectangle(w.X, w.Y, w.W, w.H), 2, color);
            // The label is sized in window pixels and does not scale with the letterbox; the 6
            // extra pixels leave 3 on either side of the name.
            Raylib.DrawRectangle((int)w.X, (int)w.Y, Raylib.MeasureText(name, 14) + 6, 18, new Color(0, 0, 0, 170));
            Raylib.DrawText(name, (int)w.X + 3, (int)w.Y + 2, 14, color);
        }
    }

    /// <summary>The host's short note, in a dark strip near the top of the game area.</summary>
    public void DrawNote(ScreenNote note, Letterbox area)
    {
        if (!note.IsShown)
        {
            return;
        }
        // Render does not note these characters, so they are added here; a new one rebakes the
        // atlas before the text is measured.
        _font.Require(note.Text);
        _font.EnsureLoaded();
        const float size = 22;
        // Leaves 20 units on each side of the text, so a text 300 wide gets a strip of 340, and
        // caps the strip so that it stays 20 units from the canvas edges.
        var width = Math.Min(TextLayout.Measure(_font, note.Text, size) + 40, Canvas.ReferenceWidth - 40);
        var box = new RectF((Canvas.ReferenceWidth - width) / 2, 96, width, 44);
        var fade = NoteFade(note);
        var window = area.ToWindow(box);
        Raylib.DrawRectangleRounded(new Rectangle(window.X, window.Y, window.W, window.H), 0.5f, 8,
            ColorConvert.ToColor(Color4.Hex(0x0b0d12, 0.82f * fade)));
        TextLayout.Break(_font, note.Text, size, box.W - 24, false, _lines);
        var sink = new ScreenGlyphSink(_font.Font, area, ColorConvert.ToColor(Color4.White.WithAlpha(fade)));
        TextLayout.Place(_font, note.Text, _lines, box, size, 1.2f, TextAlign.MiddleCenter, 0, 0, ref sink);
    }

    /// <summary>
    /// Stays at 1 until 0.4 seconds are left, then falls evenly: 0.1 seconds left gives 0.25.
    /// </summary>
    private static float NoteFade(ScreenNote note) => Math.Min(1f, note.SecondsLeft / 0.4f);

    private void DrawImage(Image image, Letterbox area)
    {
        var color = image.Color;
        if (image.Object.GetComponent<Button>() is { Enabled: true } button)
        {
            // The disabled tint wins: a button that is not interactable never shows its pressed
            // tint.
            if (!button.Interactable)
            {
                color = ColorConvert.Multiply(color, button.DisabledTint);
            }
            else if (button.IsPressed)
            {
                color = ColorConvert.Multiply(color, button.PressedTint);
            }
        }
        if (color.A <= 0)
        {
            return;
        }
        var rect = area.ToWindow(image.Object.WorldRect);
        var tint = ColorConvert.ToColor(color);
        if (image.Picture is { } picture)
        {
            var texture = _pictures.Get(picture);
            if (image.PreserveAspect && picture.Width > 0 && picture.Height > 0)
            {
                // The smaller ratio fits the whole picture in the rectangle, and the rest is split
                // evenly to centre it. A 200x100 picture in a 300x300 rectangle gets k = 1.5, is
                // drawn 300x150 and starts 75 lower.
                var k = MathF.Min(rect.W / picture.Width, rect.H / picture.Height);
                var w = picture.Width * k;
                var h = picture.Height * k;
                rect = new RectF(rect.X + (rect.W - w) / 2, rect.Y + (rect.H - h) / 2, w, h);
            }
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(rect.X, rect.Y, rect.W, rect.H), Vector2.Zero, 0, tint);
            return;
        }
        var r = new Rectangle(rect.X, rect.Y, rect.W, rect.H);
        var radius = image.CornerRadius * area.Scale;
        if (radius > 0.5f && rect.W > 0 && rect.H > 0)
        {
            // Raylib wants the radius as a share of half the shorter side. A radius of 10 on a
            // 200x40 rectangle gives 20 / 40 = 0.5, and the cap at 1 holds larger radii to fully
            // round ends.
            var roundness = Math.Min(1f, 2 * radius / MathF.Min(rect.W, rect.H));
            Raylib.DrawRectangleRounded(r, roundness, 8, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(r, tint);
        }
    }

    private void DrawText(Text text, Letterbox area)
    {
        if (text.Value.Length == 0 || text.Color.A <= 0)
        {
            return;
        }
        var box = text.Object.WorldRect;
        // Breaking and placing both use the box in canvas units; only the sink applies the window
        // scale.
        TextLayout.Break(_font, text.Value, text.FontSize, box.W, text.Wrap, _lines);
        var sink = new ScreenGlyphSink(_font.Font, area, ColorConvert.ToColor(text.Color));
        TextLayout.Place(_font, text.Value, _lines, box, text.FontSize, text.LineSpacing, text.Align, 0, 0, ref sink);
    }

    private void DrawField(InputField field, Letterbox area, double time)
    {
        var rect = field.Object.WorldRect;
        var window = area.ToWindow(rect);
        if (field.Background.A > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(window.X, window.Y, window.W, window.H), ColorConvert.ToColor(field.Background));
        }
        var size = field.FontSize;
        var pad = size * 0.4f;
        // Size 20 gives a pad of 8: 8 units are left free at each side, and in a multi-line field
        // 4 above and 4 below. The floor of 1 keeps the box positive when the field is smaller
        // than its padding.
        var inner = new RectF(rect.X + pad, rect.Y + (field.MultiLine ? pad * 0.5f : 0), Math.Max(rect.W - 2 * pad, 1),
            Math.Max(rect.H - (field.MultiLine ? pad : 0), 1));
        var value = FieldText(field);
        var showPlaceholder = value.Length == 0;
        var shown = showPlaceholder ? field.Placeholder.AsSpan() : value;
        var align = field.MultiLine ? TextAlign.UpperLeft : TextAlign.MiddleLeft;
        const float spacing = 1.25f;
        TextLayout.Break(_font, shown, size, inner.W, field.MultiLine, _lines);

        // Where the caret sits, so the text can scroll to keep it in view.
        var caret = Math.Clamp(showPlaceholder ? 0 : field.Caret, 0, shown.Length);
        var caretLine = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            // The last line that starts at or before the caret wins. With lines starting at 0 and
            // 10, a caret at 10 belongs to the second.
            if (caret >= _lines[i].Start)
            {
                caretLine = i;
            }
        }
        // Relies on Break leaving at least one line, even for empty text.
        var lineStart = _lines[caretLine].Start;
        // A caret beyond the line's End, among characters the break left out, is measured at End;
        // the outer Max keeps the slice from running backwards.
        var caretX = TextLayout.Measure(_font, shown[lineStart..Math.Max(lineStart, Math.Min(caret, _lines[caretLine].End))], size);
        var top = LineBreaker.BlockTop(inner, _lines.Count, size, spacing, align);
        var caretY = top + caretLine * size * spacing;
        // Shifts the text left only when the caret would pass the right edge: an inner width of
        // 200 and a caret at 250 give -52. Multi-line text wraps instead of scrolling sideways.
        var offsetX = field.MultiLine ? 0 : MathF.Min(0, inner.W - caretX - CaretWidth);
        // Moves the text up just enough for the caret's line to end at the inner bottom edge, and
        // not at all when it already fits.
        var offsetY = MathF.Min(0, inner.Bottom - (caretY + size));

        // Cuts off scrolled text at the field's edges; EndScissorMode must follow, or later
        // elements would be clipped as well.
        Raylib.BeginScissorMode((int)window.X, (int)window.Y, (int)MathF.Ceiling(window.W), (int)MathF.Ceiling(window.H));
        var color = showPlaceholder ? field.PlaceholderColor : field.TextColor;
        var sink = new ScreenGlyphSink(_font.Font, area, ColorConvert.ToColor(color));
        TextLayout.Place(_font, shown, _lines, inner, size, spacing, align, offsetX, offsetY, ref sink);
        if (field.IsFocused && time % 1.0 < 0.5)
        {
            var c = area.ToWindow(new RectF(inner.X + caretX + offsetX, caretY + offsetY, CaretWidth, size));
            // At least one pixel wide, so the caret survives a small window: at a scale of 0.4 its
            // 2 units would be only 0.8 pixels.
            Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, Math.Max(c.W, 1), c.H), ColorConvert.ToColor(field.TextColor));
        }
        Raylib.EndScissorMode();
    }

    /// <summary>The field's text without making a string each frame.</summary>
    private ReadOnlySpan<char> FieldText(InputField field)
    {
        if (_fieldText.Length < field.Length)
        {
            // At least doubles, so steady typing seldom allocates: from 256, a text of 300 gets
            // 512 and one of 600 gets 600.
            _fieldText = new char[Math.Max(field.Length, _fieldText.Length * 2)];
        }
        return _fieldText.AsSpan(0, field.CopyText(_fieldText));
    }
}
