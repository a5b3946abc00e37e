using System.Buffers;
using System.Collections.Concurrent;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Writes screenshots on worker threads: the main thread only copies the frame's pixels and goes on.</summary>
/// <remarks>
/// Encoding a PNG takes longer than a frame, so holding space would otherwise slow the game down to a few frames a
/// second. The queue is bounded: when the workers fall that far behind, the next shot waits for room rather than
/// dropping a picture or filling the memory.
/// </remarks>
internal sealed class ScreenshotWriter : IDisposable
{
    /// <summary>Frames waiting to be encoded at most (a 1280x720 frame is 3.7 MB).</summary>
    public const int Capacity = 12;

    private readonly BlockingCollection<Shot> _queue = new(Capacity);
    private readonly Thread[] _workers;
    private readonly Log _log;
    private readonly object _gate = new();
    private int _pending;

    public ScreenshotWriter(Log log)
    {
        _log = log;
        _workers = new Thread[Math.Clamp(Environment.ProcessorCount / 4, 1, 3)];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = "screenshot writer", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>A buffer for one frame's pixels, handed back by <see cref="Write"/>.</summary>
    public static byte[] Rent(int bytes) => ArrayPool<byte>.Shared.Rent(bytes);

    /// <summary>Queues the pixels (a buffer from <see cref="Rent"/>, now the writer's) to be written to the path.</summary>
    /// <param name="rgba">Rows bottom-up, as GL reads them; the alpha is whatever drawing left there.</param>
    public void Write(string path, byte[] rgba, int width, int height)
    {
        lock (_gate)
        {
            _pending++;
        }
        _queue.Add(new Shot(path, rgba, width, height));
    }

    /// <summary>Waits until every shot queued so far is written (or has failed with its error logged).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_pending > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private void Work()
    {
        foreach (var shot in _queue.GetConsumingEnumerable())
        {
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(shot.Path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                Upright(shot.Rgba, shot.Width, shot.Height);
                PngFile.Write(shot.Path, shot.Rgba, shot.Width, shot.Height);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                _log.Error($"screenshot could not be written to {shot.Path}: {LogText.Escape(e.Message)}");
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(shot.Rgba);
                lock (_gate)
                {
                    _pending--;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Turns GL's bottom-up rows top-down and makes every pixel opaque: a screenshot has no holes.</summary>
    private static void Upright(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        var spare = ArrayPool<byte>.Shared.Rent(stride);
        try
        {
            for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
            {
                var a = rgba.AsSpan(top * stride, stride);
                var b = rgba.AsSpan(bottom * stride, stride);
                a.CopyTo(spare);
                b.CopyTo(a);
                spare.AsSpan(0, stride).CopyTo(b);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(spare);
        }
        for (var i = 3; i < stride * height; i += 4)
        {
            rgba[i] = 255;
        }
    }

    /// <summary>Writes what is queued, then ends the workers.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        foreach (var worker in _workers)
        {
            worker.Join();
        }
        _queue.Dispose();
    }

    private readonly record struct Shot(string Path, byte[] Rgba, int Width, int Height);
}
