using System.Diagnostics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Tests.Storage;

/// <summary>
/// A preference file that is there but cannot be opened is not damaged: it is left exactly as it
/// is, and the run plays on from defaults without saving. Tests run as root, where permissions do
/// not bite, so the faults here are a directory, a named pipe and a file held by another handle.
/// </summary>
public sealed class PreferenceStoreUnopenableFileTests : IDisposable
{
    private static readonly TimeSpan OPEN_LIMIT = TimeSpan.FromSeconds(20);

    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    private string PrefsFile => _directory.File(PreferenceStore.FILE_NAME);

    public static TheoryData<string> Obstacles => ["directory", "named pipe", "held by another handle"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Open_FileThatCannotBeOpened_IsLeftAlone_AndNothingIsSavedThisRun(string obstacle)
    {
        using var holder = PlaceObstacle(obstacle);
        using var log = new LogCapture();

        var store = OpenWithoutHanging();

        Assert.True(store.IsSavingOff, obstacle);
        Assert.False(store.HasKey("level"));
        Assert.Contains(PrefsFile, Assert.Single(log.Messages(LogLevel.Error)));
        store.SetInt("level", 3);
        store.Flush();
        Assert.Equal(0, store.WriteCount);
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal([PrefsFile], Directory.GetFileSystemEntries(_directory.Path));
        if (obstacle == "held by another handle")
        {
            holder!.Dispose();
            Assert.Equal(8, PreferenceStore.Open(_directory.Path).GetInt("level"));
        }
    }

    /// <returns>what keeps the obstacle in place, when something must</returns>
    private IDisposable? PlaceObstacle(string obstacle)
    {
        switch (obstacle)
        {
            case "directory":
                Directory.CreateDirectory(PrefsFile);
                return null;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", PrefsFile))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                return null;
            default:
                File.WriteAllText(PrefsFile, """{"ints":{"level":8}}""");
                return new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
    }

    /// <summary>Opens on a worker so that a read which blocks fails the test instead of holding it forever.</summary>
    private PreferenceStore OpenWithoutHanging()
    {
        var opening = Task.Run(() => PreferenceStore.Open(_directory.Path));
        if (!opening.Wait(OPEN_LIMIT))
        {
            // Free the blocked reader: a writer on the pipe lets its open return.
            using (new FileStream(PrefsFile, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail($"opening the store blocked for {OPEN_LIMIT.TotalSeconds} s");
        }

        return opening.Result;
    }
}
