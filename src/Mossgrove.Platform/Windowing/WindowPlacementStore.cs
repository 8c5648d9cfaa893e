/*
 * Writes a WindowPlacement as a small JSON object and reads it back. Load and Save share the path
 * fixed in the constructor and the same five property names, so a name changed in one must change
 * in the other. File errors caught here end in a logged warning: Load then gives null and Save
 * just returns.
 */
using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Windowing;

/// <summary>
/// The window's placement in "window.json" in the data directory, replaced whole on each save so
/// a crash leaves the old placement or the new one. A missing or damaged file means no placement.
/// </summary>
public sealed class WindowPlacementStore
{
    public const string FILE_NAME = "window.json";

    private readonly string _path;

    public WindowPlacementStore(string dataDirectory) => _path = Path.Combine(dataDirectory, FILE_NAME);

    public WindowPlacement? Load()
    {
        try
        {
            // No file is an ordinary case, so it gives null without a warning.
            if (!File.Exists(_path))
            {
                return null;
            }

            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            var root = document.RootElement;
            // A missing property throws KeyNotFoundException, a wrong JSON type
            // InvalidOperationException, and a number such as 1.5 FormatException; the catch below
            // turns each into null.
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
            // A size of 0 by 960 gives null with no warning, while a negative X or Y passes;
            // ClampTo handles position.
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The window's placement in {_path} could not be read ({exception.Message}); the window opens at its default place.");
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            AtomicFile.Write(_path, stream =>
            {
                // Disposing the writer as the callback ends flushes its buffered JSON into the
                // stream.
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                writer.WriteNumber("x", placement.X);
                writer.WriteNumber("y", placement.Y);
                writer.WriteNumber("width", placement.Width);
                writer.WriteNumber("height", placement.Height);
                writer.WriteBoolean("fullscreen", placement.Fullscreen);
                writer.WriteEndObject();
            });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's placement could not be kept in {_path}: {exception.Message}");
        }
    }
}
