/*
 * Gives a test its own uniquely named directory under the system temp path and deletes it with all
 * its contents on disposal.
 */
namespace Mossgrove.Game.Tests.Data;

public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mossgrove-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
