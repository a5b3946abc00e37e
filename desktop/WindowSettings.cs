/*
 * Keeps the window's state between runs as JSON: Load falls back to default settings when the file
 * is missing, unreadable or malformed, and Save swaps in a fully written copy, logging I/O and
 * access failures.
 */
using System.Text.Json;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The window's remembered state, kept in "window.json" in the data folder.</summary>
internal sealed class WindowSettings
{
    public const string FileName = "window.json";

    /// <summary>
    /// Stays false when the JSON lacks it; the deserializer needs the public setter.
    /// </summary>
    public bool Fullscreen { get; set; }

    public static WindowSettings Load(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // A file holding just the JSON literal null deserializes to null, hence the second
            // fallback.
            return File.Exists(path)
                ? JsonSerializer.Deserialize<WindowSettings>(File.ReadAllBytes(path)) ?? new WindowSettings()
                : new WindowSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"{FileName} not read, the window opens as usual: {LogText.Escape(e.Message)}");
            return new WindowSettings();
        }
    }

    public void Save(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        // The process id keeps two running instances off each other's temp file.
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(this));
            // Moving only after the write completes keeps the previous settings if writing fails.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} not saved: {LogText.Escape(e.Message)}");
            // A move refused (the name taken by a folder, say) must not leave its temp file behind.
            try
            {
                // Does nothing if the temp file was never created.
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
