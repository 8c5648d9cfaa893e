using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    private string PrefsFile => _directory.File(PreferenceStore.FILE_NAME);

    [Fact]
    public void Values_RoundTripThroughTheFile()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", -42);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("max", float.MaxValue);
        store.SetString("name", "Ёжик \"quoted\" \n 日本");
        store.Flush();

        var reopened = PreferenceStore.Open(_directory.Path);

        Assert.Equal(-42, reopened.GetInt("level"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("max"));
        Assert.Equal("Ёжик \"quoted\" \n 日本", reopened.GetString("name"));
        Assert.True(reopened.HasKey("level"));
        Assert.False(reopened.HasKey("missing"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
        Assert.Equal("none", reopened.GetString("missing", "none"));
    }

    [Fact]
    public void Key_HoldsOneTypeAtATime()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("key", 5);

        store.SetString("key", "five");

        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("five", store.GetString("key"));
        Assert.True(store.HasKey("key"));
    }

    [Fact]
    public void Flush_SkipsTheWrite_WhenNothingChanged()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 3);
        store.Flush();

        store.SetInt("level", 3);
        store.DeleteKey("missing");
        store.Flush();

        Assert.Equal(1, store.WriteCount);
        Assert.Equal(2, store.SetCount);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_RemoveValues_AndPersist()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("a", 1);
        store.SetString("b", "2");
        store.Flush();

        store.DeleteKey("a");
        store.Flush();
        Assert.False(PreferenceStore.Open(_directory.Path).HasKey("a"));
        store.DeleteAll();
        store.Flush();

        Assert.False(PreferenceStore.Open(_directory.Path).HasKey("b"));
        Assert.Equal(3, store.WriteCount);
    }

    [Fact]
    public void Flush_ReplacesTheFileWhole_AndLeavesNoTempFile()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();

        Assert.False(File.Exists(PrefsFile + AtomicFile.TEMP_SUFFIX));
        Assert.Single(Directory.GetFiles(_directory.Path));
        Assert.Equal(2, PreferenceStore.Open(_directory.Path).GetInt("level"));
    }

    [Fact]
    public void Open_IgnoresATornTempFileLeftByACrash()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 9);
        store.Flush();
        File.WriteAllText(PrefsFile + AtomicFile.TEMP_SUFFIX, "{\"ints\":{\"level\":1");
        using var log = new LogCapture();

        var reopened = PreferenceStore.Open(_directory.Path);

        Assert.Equal(9, reopened.GetInt("level"));
        Assert.DoesNotContain(log.Messages(LogLevel.Error), m => m.Contains(_directory.Path, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("garbage", "\u0001\u0002 not json at all")]
    [InlineData("truncated", "{\"ints\":{\"level\":4")]
    [InlineData("empty", "")]
    [InlineData("not an object", "[1, 2, 3]")]
    [InlineData("text for an int", "{\"ints\":{\"level\":\"four\"}}")]
    [InlineData("fraction for an int", "{\"ints\":{\"level\":4.5}}")]
    [InlineData("number for a text", "{\"strings\":{\"name\":4}}")]
    [InlineData("section of the wrong kind", "{\"ints\":[4]}")]
    [InlineData("null value", "{\"ints\":{\"level\":null}}")]
    [InlineData("float out of range", "{\"floats\":{\"volume\":1e50}}")]
    [InlineData("duplicate keys", "{\"ints\":{\"level\":1,\"level\":2}}")]
    public void Open_DamagedFile_IsKeptAsideLoggedAndReplacedByDefaults(string damage, string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = new LogCapture();

        var store = PreferenceStore.Open(_directory.Path);

        Assert.False(store.HasKey("level"), damage);
        Assert.True(log.Contains(LogLevel.Error, PreferenceStore.FILE_NAME), damage);
        var aside = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, PreferenceStore.Open(_directory.Path).GetInt("level"));
    }

    [Fact]
    public void Open_FileWithoutSomeSections_ReadsTheOthers()
    {
        File.WriteAllText(PrefsFile, "{\"strings\":{\"name\":\"Ann\"}}");

        var store = PreferenceStore.Open(_directory.Path);

        Assert.Equal("Ann", store.GetString("name"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void SetFloat_NonFinite_IsRefusedAndLogged(float value)
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetFloat("volume", 0.5f);
        using var log = new LogCapture();

        store.SetFloat("volume", value);
        store.Flush();

        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.True(log.Contains(LogLevel.Warning, "volume"));
        Assert.Equal(0.5f, PreferenceStore.Open(_directory.Path).GetFloat("volume"));
    }

    [Fact]
    public void Flush_ThatCannotWrite_IsLoggedAndRetriedOnTheNextFlush()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 5);
        Directory.CreateDirectory(PrefsFile + AtomicFile.TEMP_SUFFIX);
        using var log = new LogCapture();

        store.Flush();

        Assert.True(log.Contains(LogLevel.Error, "could not be written"));
        Assert.Equal(0, store.WriteCount);
        Directory.Delete(PrefsFile + AtomicFile.TEMP_SUFFIX);
        store.Flush();
        Assert.Equal(5, PreferenceStore.Open(_directory.Path).GetInt("level"));
    }
}
