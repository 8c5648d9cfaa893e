namespace Mossgrove.Platform.Services;

/// <summary>
/// Haptic feedback. A desktop has no motor, so a pulse is written to the log when
/// <see cref="LogPulses"/> asks, and dropped otherwise. Whether a pulse heeds the player's
/// vibration switch is for the caller to decide: most do not.
/// </summary>
public static class Haptics
{
    static Haptics() => ProcessStatics.Register(static () => LogPulses = false);

    public static bool LogPulses { get; set; }

    public static void LightImpact() => Play(HapticPulse.LIGHT_IMPACT);

    public static void MediumImpact() => Play(HapticPulse.MEDIUM_IMPACT);

    public static void HeavyImpact() => Play(HapticPulse.HEAVY_IMPACT);

    public static void Success() => Play(HapticPulse.SUCCESS);

    public static void Failure() => Play(HapticPulse.FAILURE);

    public static void Play(HapticPulse pulse)
    {
        if (!LogPulses)
        {
            return;
        }

        Log.Info(LineFor(pulse));
    }

    private static string LineFor(HapticPulse pulse) => pulse switch
    {
        HapticPulse.LIGHT_IMPACT => "Haptic: light impact",
        HapticPulse.MEDIUM_IMPACT => "Haptic: medium impact",
        HapticPulse.HEAVY_IMPACT => "Haptic: heavy impact",
        HapticPulse.SUCCESS => "Haptic: success",
        HapticPulse.FAILURE => "Haptic: failure",
        _ => "Haptic: unknown pulse",
    };
}
