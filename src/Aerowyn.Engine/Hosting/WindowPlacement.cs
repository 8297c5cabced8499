/*
 * Keeps the window's geometry as JSON between runs. Load falls back to a fresh instance when the
 * file is missing, unreadable or malformed, and Save logs an I/O or access failure instead of
 * throwing it.
 */
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Hosting;

/// <summary>The window's remembered size, position and full screen, kept in the config folder.</summary>
public sealed class WindowPlacement
{
    /// <summary>
    /// int.MinValue means "not set", since zero and negative coordinates are real positions on a
    /// desktop with several monitors.
    /// </summary>
    public int X { get; set; } = int.MinValue;

    public int Y { get; set; } = int.MinValue;

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The game was left in full screen; size and position are those of the window it came from.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>
    /// Computed from X and Y, so it stays out of the JSON.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasPosition => X != int.MinValue && Y != int.MinValue;

    public static WindowPlacement Load(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                // A file holding just the JSON literal null deserializes to null without throwing.
                return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path)) ?? new WindowPlacement();
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"The window placement in {path} could not be read ({e.Message}); using the default.");
        }

        return new WindowPlacement();
    }

    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            // Writing beside the target and then moving keeps the previous file whole if the write
            // fails midway.
            File.WriteAllText(temp, JsonSerializer.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window placement could not be saved ({e.Message}).");
        }
    }
}
