using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>Reads and writes <see cref="VelkorSavedSettings"/>; a damaged file is reported and replaced by defaults at the next save.</summary>
public sealed class VelkorSettingsFile
{
    public const string FILE_NAME = "VelkorSettings.json";

    private readonly string _path;

    public VelkorSettingsFile(string dataDirectory) => _path = Path.Combine(dataDirectory, FILE_NAME);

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
            AtomicFile.Write(_path, stream => JsonSerializer.Serialize(stream, settings, VelkorJsonContext.Default.VelkorSavedSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Setting save exception: " + e.Message);
        }
    }
}
