using Mossgrove.Platform.Services;
using Raylib_cs;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// The sound device and the master switch and volume. Without a device (or when headless) the
/// game runs silent: one warning is logged and every source stays quiet.
/// </summary>
public static class AudioDevice
{
    private static float _masterVolume = 1f;

    // The device itself stays as it is: only the switch and the volume are the game's to reset.
    static AudioDevice() => ProcessStatics.Register(static () =>
    {
        Enabled = true;
        MasterVolume = 1f;
    });

    public static bool IsOpen { get; private set; }

    /// <summary>A real device is open and sounds can be heard.</summary>
    public static bool IsReady => Backend != null;

    /// <summary>The master switch: off keeps every source quiet without closing the device.</summary>
    public static bool Enabled { get; set; } = true;

    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Backend?.SetMasterVolume(_masterVolume);
        }
    }

    public static bool CanPlay => IsReady && Enabled;

    /// <summary>The open device, or null while silent. Handles from an earlier device are dead once it closes.</summary>
    internal static IAudioBackend? Backend { get; private set; }

    /// <summary>Opens the device once; <paramref name="headless"/> never touches the native library.</summary>
    public static void Open(bool headless)
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        if (headless)
        {
            Log.Warning("Audio: headless run, playing silent.");
            return;
        }

        // A missing device is reported by the one warning below, not by the native libraries' own lines.
        AlsaErrorSilencer.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device found, playing silent.");
            return;
        }

        Use(new RaylibAudioBackend());
    }

    /// <summary>Opens <paramref name="backend"/> as the device, in place of the sound card.</summary>
    public static void Open(IAudioBackend backend)
    {
        Close();
        IsOpen = true;
        Use(backend);
    }

    public static void Close()
    {
        Backend?.Close();
        Backend = null;
        IsOpen = false;
    }

    private static void Use(IAudioBackend backend)
    {
        Backend = backend;
        backend.SetMasterVolume(_masterVolume);
    }
}
