/*
 * Times a set and flush on a store in a temporary directory of its own, which cleanup deletes.
 * Setup fills and flushes 60 keys first, so the measured write is not made on an empty store.
 */
using BenchmarkDotNet.Attributes;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench;

/// <summary>One preference-store write: a changed value flushed to disk with the atomic file swap.</summary>
[MemoryDiagnoser]
public class PreferenceStoreWriteBenchmark
{
    private string _directory = "";
    private PreferenceStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "mossgrove-bench-prefs-" + Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(_directory);
        for (var i = 0; i < 60; i++)
        {
            _store.SetInt("Key" + i, i);
        }

        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public void SetAndFlush()
    {
        // The counter rises before each write, so the value always differs from the last one
        // stored and the flush has a change to save.
        _store.SetInt("CurrentLevel", ++_value);
        _store.Flush();
    }
}
