using Mossgrove.Platform.Audio;
using Mossgrove.SoundGen;

// Writes every sound effect and music loop of the game under the given Resources folder.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mossgrove.SoundGen RESOURCES_DIR   (e.g. src/Mossgrove.Game/Resources)");
    return 2;
}

foreach (var (relativePath, samples) in SoundSet.Render())
{
    var path = Path.Combine(args[0], relativePath);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, WavEncoder.Encode(samples, SoundSet.SAMPLE_RATE));
    Console.WriteLine($"{relativePath}: {samples.Length / (float)SoundSet.SAMPLE_RATE:F2} s");
}

return 0;
