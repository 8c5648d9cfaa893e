/*
 * Checks that ProcessStatics.ResetAll returns the engine's static state to its starting values,
 * and that registering a reset twice does not run it twice. The main test records reference draws
 * and the launcher, changes each static, resets, and compares. Dispose resets once more, so a
 * failed test leaves nothing changed for others.
 */
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class ProcessStaticsTests : IDisposable
{
    public void Dispose() => ProcessStatics.ResetAll();

    [Fact]
    public void ResetAll_BringsEveryEngineStaticBackToWhereAFreshProcessStarts()
    {
        GlobalRandom.InitState(GlobalRandom.DEFAULT_SEED);
        var freshLevelDraws = Draws(() => GlobalRandom.Range(0, 1000));
        ProcessStatics.ResetAll();
        // Taken right after a reset, so this is the sequence the cosmetic generator must return
        // to.
        var freshCosmeticDraws = Draws(() => CosmeticRandom.Range(0, 1000));
        var launcher = UrlOpener.Launcher;
        GlobalRandom.InitState(99);
        Screen.Set(300, 200, 144f);
        Haptics.LogPulses = true;
        DeviceInfo.Current = new DeviceInfo(DeviceLanguage.ENGLISH, "Test", "Test", "1");
        UrlOpener.Launcher = new RecordingLauncher();
        AudioDevice.Enabled = false;
        AudioDevice.MasterVolume = 0.25f;

        ProcessStatics.ResetAll();

        Assert.Equal(freshLevelDraws, Draws(() => GlobalRandom.Range(0, 1000)));
        ProcessStatics.ResetAll();
        Assert.Equal(freshCosmeticDraws, Draws(() => CosmeticRandom.Range(0, 1000)));
        Assert.Equal((Screen.HEADLESS_WIDTH, Screen.HEADLESS_HEIGHT, Screen.DEFAULT_DPI), (Screen.Width, Screen.Height, Screen.Dpi));
        Assert.False(Haptics.LogPulses);
        Assert.Same(DeviceInfo.HEADLESS, DeviceInfo.Current);
        // Compares types rather than instances, so a reset may put back a new launcher.
        Assert.IsType(launcher.GetType(), UrlOpener.Launcher);
        Assert.True(AudioDevice.Enabled);
        Assert.Equal(1f, AudioDevice.MasterVolume);
    }

    [Fact]
    public void Register_TheSameResetTwice_RunsItOncePerResetAll()
    {
        var runs = 0;
        // Held in a variable so that both calls register the same delegate instance.
        Action reset = () => runs++;
        ProcessStatics.Register(reset);
        ProcessStatics.Register(reset);

        ProcessStatics.ResetAll();

        Assert.Equal(1, runs);
    }

    private static int[] Draws(Func<int> draw) => Enumerable.Range(0, 16).Select(_ => draw()).ToArray();
}
