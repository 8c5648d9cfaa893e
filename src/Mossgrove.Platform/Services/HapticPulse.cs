namespace Mossgrove.Platform.Services;

/// <summary>The pulses a phone's motor plays: three impact strengths and two notification patterns.</summary>
public enum HapticPulse
{
    LIGHT_IMPACT,
    MEDIUM_IMPACT,
    HEAVY_IMPACT,
    SUCCESS,
    FAILURE,
}
