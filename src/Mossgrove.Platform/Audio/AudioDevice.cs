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
    public static bool IsReady { get; private set; }

    /// <summary>The master switch: off keeps every source quiet without closing the device.</summary>
    public static bool Enabled { get; set; } = true;

    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsReady)
            {
                Raylib.SetMasterVolume(_masterVolume);
            }
        }
    }

    public static bool CanPlay => IsReady && Enabled;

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

        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.Warning("Audio: no sound device found, playing silent.");
            return;
        }

        Raylib.SetMasterVolume(_masterVolume);
    }

    public static void Close()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }

        IsReady = false;
        IsOpen = false;
    }
}
