/*
 * Checks that each haptic pulse writes its line to the log only while Haptics.LogPulses is on.
 * Dispose resets the statics, which turns the flag off again for the next case.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class HapticsTests : IDisposable
{
    public void Dispose() => ProcessStatics.ResetAll();

    public static TheoryData<Action, string> Pulses => new()
    {
        { Haptics.LightImpact, "Haptic: light impact" },
        { Haptics.MediumImpact, "Haptic: medium impact" },
        { Haptics.HeavyImpact, "Haptic: heavy impact" },
        { Haptics.Success, "Haptic: success" },
        { Haptics.Failure, "Haptic: failure" },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void Pulse_IsLoggedAsInformation_OnlyWhenAsked(Action pulse, string line)
    {
        using var log = new LogCapture();

        pulse();
        Haptics.LogPulses = true;
        pulse();

        // Two pulses but one line: the pulse made before the flag was set must have logged
        // nothing.
        Assert.Single(log.Messages(LogLevel.Information), m => m == line);
    }
}
