using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

/// <summary>Points the resource root at a fresh folder with a "Levels" subfolder for the test's lifetime.</summary>
public sealed class TemporaryLevelFolder : IDisposable
{
    private readonly string _previousRoot = Resources.Root;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mossgrove-levels-" + Guid.NewGuid().ToString("N"));

    public TemporaryLevelFolder()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        Resources.Root = _root;
    }

    public void Write(string name, string json) => File.WriteAllText(Path.Combine(_root, "Levels", name + ".json"), json);

    public void Dispose()
    {
        Resources.Root = _previousRoot;
        Directory.Delete(_root, true);
    }
}
