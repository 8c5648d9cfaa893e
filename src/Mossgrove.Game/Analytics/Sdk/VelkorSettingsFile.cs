using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// Reads and writes <see cref="VelkorSavedSettings"/>; a damaged file is reported and replaced by
/// defaults at the next save. The settings change at every stage start, so a save writes through one
/// reused buffer and writer and allocates nothing.
/// </summary>
public sealed class VelkorSettingsFile
{
    public const string FILE_NAME = "VelkorSettings.json";

    private readonly string _path;
    private readonly AtomicFileTarget _file;
    private readonly ReusedJsonBuffer _json = new();

    public VelkorSettingsFile(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, FILE_NAME);
        _file = new AtomicFileTarget(_path);
    }

    public VelkorSavedSettings Load()
    {
        try
        {
            if (File.Exists(_path))
            {
                return JsonSerializer.Deserialize(File.ReadAllText(_path), VelkorJsonContext.Default.VelkorSavedSettings) ?? new VelkorSavedSettings();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Velkor save file was invalid!");
        }

        return new VelkorSavedSettings();
    }

    public void Save(VelkorSavedSettings settings)
    {
        try
        {
            JsonSerializer.Serialize(_json.Restart(), settings, VelkorJsonContext.Default.VelkorSavedSettings);
            _file.Write(_json.Written);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Setting save exception: {e.Message}");
        }
    }
}
