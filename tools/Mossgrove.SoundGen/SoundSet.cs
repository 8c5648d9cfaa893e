/*
 * Yields effects first, then music, mastering each clip only when the caller's loop asks for it.
 */
namespace Mossgrove.SoundGen;

/// <summary>Every file the tool writes, by its path under Resources.</summary>
internal static class SoundSet
{
    /// <summary>
    /// Program encodes with this same constant, so the files play at the pitch and speed they were
    /// rendered for.
    /// </summary>
    public const int SAMPLE_RATE = 22050;

    public static IEnumerable<(string RelativePath, float[] Samples)> Render()
    {
        foreach (var (name, samples) in EffectClips.Render(SAMPLE_RATE))
        {
            yield return ($"Sounds/{name}.wav", Mastering.MasterEffect(samples, SAMPLE_RATE));
        }

        foreach (var (name, samples) in MusicLoops.Render(SAMPLE_RATE))
        {
            yield return ($"Music/{name}.wav", Mastering.MasterLoop(samples, MusicLoops.PEAK));
        }
    }
}
