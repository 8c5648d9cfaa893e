/*
 * Checks that volume levels start full, step down by a quarter and wrap from silent to full, keep
 * each channel apart, and cope with stored values off the grid. Each test builds a VolumeLevels
 * over a PreferenceStore, in memory or in a temporary directory, and reads levels back as
 * percentages.
 */
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.UI.Sound;

public sealed class VolumeLevelsTests
{
    [Fact]
    public void Step_GoesDownAQuarterAtATime_ToSilent_ThenBackToFull_EachChannelOnItsOwn()
    {
        var levels = new VolumeLevels(PreferenceStore.InMemory());
        var seen = new List<int>();
        for (var press = 0; press < 6; press++)
        {
            // Read before stepping, so the first entry is the untouched default and the sixth
            // shows the wrap after silence.
            seen.Add(levels.Percent(VolumeChannel.MUSIC));
            levels.Step(VolumeChannel.MUSIC);
        }

        Assert.Equal([100, 75, 50, 25, 0, 100], seen);
        Assert.Equal(100, levels.Percent(VolumeChannel.SOUND));
        Assert.Equal(100, levels.Percent(VolumeChannel.MASTER));
    }

    [Theory]
    [InlineData(7f, 100, 75)]
    [InlineData(-3f, 0, 100)]
    [InlineData(0.6f, 60, 50)]
    public void AStoredLevel_OutOfRangeOrBetweenSteps_ReadsAsTheNearestEnd_AndStepsToTheNextStepBelow(float stored, int read, int afterStep)
    {
        var store = PreferenceStore.InMemory();
        // Written past VolumeLevels straight into the store: 7 reads as 100 and -3 as 0, while 0.6
        // still reads as 60 and steps down to 50, not to 35.
        store.SetFloat(VolumeLevels.SOUND_KEY, stored);
        var levels = new VolumeLevels(store);

        Assert.Equal(read, levels.Percent(VolumeChannel.SOUND));
        levels.Step(VolumeChannel.SOUND);
        Assert.Equal(afterStep, levels.Percent(VolumeChannel.SOUND));
    }

    [Fact]
    public void Levels_AreKeptAcrossStarts()
    {
        var directory = Directory.CreateTempSubdirectory("mossgrove-volume-").FullName;
        try
        {
            new VolumeLevels(PreferenceStore.Open(directory)).Step(VolumeChannel.MASTER);
            // A second store opened on the same directory stands for the next start, so the 75 can
            // only come from disk.
            Assert.Equal(75, new VolumeLevels(PreferenceStore.Open(directory)).Percent(VolumeChannel.MASTER));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
