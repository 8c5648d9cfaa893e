/*
 * Measures what PreferenceStore allocates on the calling thread when saving. Both tests run a
 * local Save until it is warm, read the thread's allocation counter, save again and expect no
 * growth. One changes values on each save and expects a write each time; the other repeats the
 * same values and expects only the first write.
 */
using System.Buffers;
using System.Buffers.Text;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Tests.Storage;

/// <summary>Saves made in play reach the disk without garbage.</summary>
public sealed class PreferenceStoreAllocationTests : IDisposable
{
    private const int SAVES = 20;

    /// <summary>Enough calls for the runtime to have moved every method of a save on to its optimised code, which it does once, allocating.</summary>
    private const int WARM_UP = 50;

    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Flush_OfChangedValues_AllocatesNothing()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetString("name", "Ann \"the\" \\ ёж");
        var record = "{\"progress\":000}"u8.ToArray();
        void Save(int i)
        {
            store.SetInt("level", i);
            store.SetFloat("volume", i / 7f);
            // Overwrites the three digits at offset 12 of {"progress":000} in place, so building
            // the record allocates nothing; 69 becomes 069, and values up to 999 fit.
            Utf8Formatter.TryFormat(i, record.AsSpan(12, 3), out _, new StandardFormat('D', 3));
            store.SetUtf8String("record", record);
            store.Flush();
        }

        for (var i = 0; i < WARM_UP; i++)
        {
            Save(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = WARM_UP; i < WARM_UP + SAVES; i++)
        {
            Save(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(WARM_UP + SAVES, store.WriteCount);
        var reopened = PreferenceStore.Open(_directory.Path);
        // The last save had i = 50 + 20 - 1 = 69, so the file must hold 69, 69 / 7f and progress
        // 069.
        Assert.Equal((WARM_UP + SAVES - 1, (WARM_UP + SAVES - 1) / 7f, "{\"progress\":069}"), (reopened.GetInt("level"), reopened.GetFloat("volume"), reopened.GetString("record")));
    }

    [Fact]
    public void SetAndFlush_OfUnchangedValues_AllocateAndWriteNothing()
    {
        var store = PreferenceStore.Open(_directory.Path);
        var name = "Ann";
        void Save()
        {
            store.SetInt("level", 3);
            store.SetFloat("volume", 0.5f);
            store.SetString("name", name);
            store.SetUtf8String("record", "{\"progress\":7}"u8);
            store.Flush();
        }

        for (var i = 0; i < WARM_UP; i++)
        {
            Save();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < SAVES; i++)
        {
            Save();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The first warm-up save writes the file, and the 69 that follow find nothing changed.
        Assert.Equal(1, store.WriteCount);
    }
}
