using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Tests.Audio;

/// <summary>
/// Gives this process a sound device on a machine without one: ALSA's null output, which takes
/// the samples and throws them away (as fast as it is fed, not in real time). Chosen through
/// ALSA's configuration path, set natively before raylib first opens ALSA, so only this test
/// process sees it.
/// </summary>
public static partial class NullSoundCard
{
    private const string ALSA_CONFIG = "/usr/share/alsa/alsa.conf";

    public static bool CanInstall => OperatingSystem.IsLinux() && File.Exists(ALSA_CONFIG);

    public static void Install()
    {
        var path = Path.Combine(Path.GetTempPath(), "mossgrove-null-sound-card.conf");
        File.WriteAllText(path, $"<{ALSA_CONFIG}>\npcm.!default {{ type null }}\n");
        if (SetEnvironment("ALSA_CONFIG_PATH", path, 1) != 0)
        {
            throw new InvalidOperationException("could not point ALSA at the null sound card");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
