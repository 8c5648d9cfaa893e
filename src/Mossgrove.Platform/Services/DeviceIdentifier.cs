/*
 * Gives a data directory a lasting id of 32 hex digits. LoadOrCreate returns the saved id when
 * ReadStored finds a valid one, and otherwise makes an id and tries to save it. ReadStored turns a
 * missing, damaged or unreadable file alike into null, so each of them leads to a new id.
 */
using System.Text;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Services;

/// <summary>
/// A random id made once per data directory and kept in "device_id" beside the preferences,
/// so that clearing the preferences does not make the machine look new.
/// </summary>
public static class DeviceIdentifier
{
    public const string FILE_NAME = "device_id";

    public static string LoadOrCreate(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FILE_NAME);
        var stored = ReadStored(path);
        if (stored != null)
        {
            return stored;
        }

        // The "N" format has no dashes and must match the one ReadStored parses, or a saved id
        // would be rejected on the next run.
        var created = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataDirectory);
            AtomicFile.Write(path, stream => stream.Write(Encoding.ASCII.GetBytes(created)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id could not be saved to {path} ({e.Message}); this run uses a new one");
        }

        return created;
    }

    private static string? ReadStored(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var text = File.ReadAllText(path).Trim();
            // An empty or cut-short file fails here too.
            if (Guid.TryParseExact(text, "N", out _))
            {
                return text;
            }

            Log.Warning($"Device id file {path} is damaged; a new id replaces it");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id file {path} could not be read ({e.Message}); a new id replaces it");
            return null;
        }
    }
}
