/*
 * Exercises PreferenceStore through its public calls, mostly by saving to a real file in a temp
 * directory and opening a second store on it to see what was persisted. The tests cover the file's
 * exact form, when Flush writes and when it skips, and how Open treats torn, damaged or partly
 * readable files. WriteCount tells whether a write took place, and LogCapture, set up before the
 * step under test, shows what was reported. One test calls AtomicFile directly to nest two writes
 * of one file.
 */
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
    public void Flush_WritesTheFileInItsOneForm()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", -42);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann \"A\"");
        store.SetUtf8String("record", "{\"id\":1}"u8);
        store.Flush();

        Assert.Equal(
            """
            {
              "ints": {
                "level": -42
              },
              "floats": {
                "volume": 0.5
              },
              "strings": {
                "name": "Ann \u0022A\u0022",
                "record": "{\u0022id\u0022:1}"
              }
            }
            """.ReplaceLineEndings(Environment.NewLine),
            File.ReadAllText(PrefsFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("quotes \" and \\ backslashes \\\"")]
    [InlineData("{\"data\":[{\"name\":\"<b>&'+\"}]}")]
    [InlineData("Ёжик 日本 \U0001F3C0 é")]
    [InlineData("tab\tnew\nline\r\u0001\u007f")]
    public void Text_SetAsStringOrAsUtf8_WritesTheSameFile_AndReadsBackWhole(string text)
    {
        var asString = PreferenceStore.Open(_directory.Path);
        asString.SetString("text", text);
        asString.Flush();
        var written = File.ReadAllBytes(PrefsFile);
        // With the file gone the second store starts empty, so its Flush has a change to write and
        // cannot pass by leaving the first store's file in place.
        File.Delete(PrefsFile);

        var asUtf8 = PreferenceStore.Open(_directory.Path);
        asUtf8.SetUtf8String("text", System.Text.Encoding.UTF8.GetBytes(text));
        asUtf8.Flush();

        Assert.Equal(written, File.ReadAllBytes(PrefsFile));
        // Read from the store that was given bytes, so this checks its own decoding before the
        // next line checks the file's.
        Assert.Equal(text, asUtf8.GetString("text"));
        Assert.Equal(text, PreferenceStore.Open(_directory.Path).GetString("text"));
    }

    [Theory]
    [InlineData(int.MinValue, float.MinValue)]
    [InlineData(int.MaxValue, float.MaxValue)]
    [InlineData(-1, float.Epsilon)]
    [InlineData(0, -1.17549435e-38f)]
    [InlineData(7, 16777217f)]
    [InlineData(-7, 1f / 3f)]
    public void Numbers_AtTheirLimits_ReadBackExactly(int whole, float fraction)
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("whole", whole);
        store.SetFloat("fraction", fraction);
        store.Flush();

        var reopened = PreferenceStore.Open(_directory.Path);

        Assert.Equal(whole, reopened.GetInt("whole"));
        // Comparing bits shows a difference in the last place or in the sign of zero. 16777217 is
        // 2^24 + 1, which a float cannot hold, so the literal is already 16777216 before it is
        // stored.
        Assert.Equal(BitConverter.SingleToInt32Bits(fraction), BitConverter.SingleToInt32Bits(reopened.GetFloat("fraction")));
    }

    [Fact]
    public void Key_HoldsOneTypeAtATime()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("key", 5);

        store.SetString("key", "five");

        // Setting the text took the key away from the ints, so GetInt gives its default of 0 and
        // not the earlier 5.
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("five", store.GetString("key"));
        Assert.True(store.HasKey("key"));
    }

    [Fact]
    public void WriteTogether_HoldsInnerFlushesAndWritesOnce()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.WriteTogether(() =>
        {
            store.SetInt("gems", 10);
            store.Flush();
            store.WriteTogether(() =>
            {
                store.SetString("balls", "[1]");
                store.Flush();
            });
            // Two inner flushes and the end of the nested WriteTogether have passed, yet nothing
            // may be on disk until the outermost call ends.
            Assert.False(File.Exists(PrefsFile));
        });

        Assert.Equal(1, store.WriteCount);
        var reopened = PreferenceStore.Open(_directory.Path);
        Assert.Equal(10, reopened.GetInt("gems"));
        Assert.Equal("[1]", reopened.GetString("balls"));
    }

    [Fact]
    public void Flush_SkipsTheWrite_WhenNothingChanged()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 3);
        store.Flush();

        store.SetInt("level", 3);
        // Removing a key that is not there must not count as a change, or the next Flush would
        // write.
        store.DeleteKey("missing");
        store.Flush();

        Assert.Equal(1, store.WriteCount);
        // SetCount counts calls, not changes: both SetInt calls are in it though the second set
        // the same value, and DeleteKey is not.
        Assert.Equal(2, store.SetCount);
    }

    [Fact]
    public void Flush_SkipsTheWrite_WhenATextReadFromTheFileIsSetAgainAsUtf8()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetString("record", "{\"name\":\"ёж\"}");
        store.Flush();
        var reopened = PreferenceStore.Open(_directory.Path);

        // The reopened store got this text from the file, so the bytes must be matched against a
        // value that was loaded, not one set in this run.
        reopened.SetUtf8String("record", "{\"name\":\"ёж\"}"u8);
        reopened.Flush();
        Assert.Equal(0, reopened.WriteCount);
        reopened.SetUtf8String("record", "{\"name\":\"ёжик\"}"u8);
        reopened.Flush();

        Assert.Equal(1, reopened.WriteCount);
        Assert.Equal("{\"name\":\"ёжик\"}", PreferenceStore.Open(_directory.Path).GetString("record"));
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
        // Three flushes each had a change to save: the two values, the removal of "a", then the
        // removal of "b" by DeleteAll.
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

    /// <summary>
    /// The two infixes give the temp file's name either as the plain suffix or with a dot and 32
    /// hex digits before it; Open must clear away both.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".0123456789abcdef0123456789abcdef")]
    public void Open_IgnoresATornTempFileLeftByACrash_AndClearsItAway(string tempInfix)
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 9);
        store.Flush();
        // The torn text carries level 1 while the sound file has 9, so a store that read the wrong
        // file would show it.
        File.WriteAllText(PrefsFile + tempInfix + AtomicFile.TEMP_SUFFIX, "{\"ints\":{\"level\":1");
        using var log = new LogCapture();

        var reopened = PreferenceStore.Open(_directory.Path);

        Assert.Equal(9, reopened.GetInt("level"));
        Assert.DoesNotContain(log.Messages(LogLevel.Error), m => m.Contains(_directory.Path, StringComparison.Ordinal));
        Assert.Equal([PrefsFile], Directory.GetFiles(_directory.Path));
    }

    [Fact]
    public void Write_BegunWhileAnotherWriteOfTheSameFileIsUnderWay_LeavesBothWhole()
    {
        // The inner write starts and ends while the outer one is still open, so the two cannot
        // share a temp file. The outer replaces the file last, which is why its content is the one
        // that stays.
        AtomicFile.Write(PrefsFile, outer =>
        {
            AtomicFile.Write(PrefsFile, inner => inner.Write("inner"u8));
            outer.Write("outer"u8);
        });

        Assert.Equal("outer", File.ReadAllText(PrefsFile));
        Assert.Equal([PrefsFile], Directory.GetFiles(_directory.Path));
    }

    [Theory]
    [InlineData("garbage", "\u0001\u0002 not json at all")]
    [InlineData("truncated", "{\"ints\":{\"level\":4")]
    [InlineData("empty", "")]
    [InlineData("not an object", "[1, 2, 3]")]
    public void Open_DamagedFile_IsKeptAsideLoggedAndReplacedByDefaults(string damage, string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = new LogCapture();

        var store = PreferenceStore.Open(_directory.Path);

        Assert.False(store.HasKey("level"), damage);
        Assert.True(log.Contains(LogLevel.Error, PreferenceStore.FILE_NAME), damage);
        var aside = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file was moved, not copied: nothing stands at its path until the next Flush
        // writes a new one.
        Assert.False(File.Exists(PrefsFile));
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, PreferenceStore.Open(_directory.Path).GetInt("level"));
    }

    /// <summary>A sound file with one bad entry in one of its sections; "level" names the entry that is bad.</summary>
    private const string ONE_BAD_VALUE = """{"ints":{"gems":250INTS},"floats":{"volume":0.5FLOATS},"strings":{"name":"Ann"STRINGS}}""";

    /// <summary>
    /// The numeric cases sit just past different limits: 2147483648 is int.MaxValue + 1, 1e50 fits
    /// a double but not a float, and 1e400 fits neither. A key given twice is dropped altogether,
    /// so neither of its values wins.
    /// </summary>
    [Theory]
    [InlineData("text for an int", "ints", "\"level\":\"abc\"")]
    [InlineData("int too large", "ints", "\"level\":1e30")]
    [InlineData("int one past the largest", "ints", "\"level\":2147483648")]
    [InlineData("fraction for an int", "ints", "\"level\":5.5")]
    [InlineData("null for an int", "ints", "\"level\":null")]
    [InlineData("object for an int", "ints", "\"level\":{\"a\":1}")]
    [InlineData("key given twice", "ints", "\"level\":1,\"level\":2")]
    [InlineData("float beyond double", "floats", "\"level\":1e400")]
    [InlineData("float beyond single", "floats", "\"level\":1e50")]
    [InlineData("number for a text", "strings", "\"level\":4")]
    [InlineData("null for a text", "strings", "\"level\":null")]
    [InlineData("lone surrogate text", "strings", "\"level\":\"\\ud800\"")]
    public void Open_OneUnreadableValue_FallsBackAlone_KeepsTheRest_AndKeepsACopy(string damage, string section, string badEntry)
    {
        // Each upper-case marker becomes a comma and the bad entry in the chosen section, and
        // nothing in the others. For "ints" with level 5.5 the section reads
        // {"gems":250,"level":5.5}. Replace is case-sensitive, so the lower-case section names
        // stay as they are.
        var content = ONE_BAD_VALUE
            .Replace("INTS", section == "ints" ? "," + badEntry : "")
            .Replace("FLOATS", section == "floats" ? "," + badEntry : "")
            .Replace("STRINGS", section == "strings" ? "," + badEntry : "");
        File.WriteAllText(PrefsFile, content);
        using var log = new LogCapture();

        var store = PreferenceStore.Open(_directory.Path);

        Assert.False(store.HasKey("level"), damage);
        Assert.Equal((250, 0.5f, "Ann"), (store.GetInt("gems"), store.GetFloat("volume"), store.GetString("name")));
        // One bad value must give exactly one error, and that error must name both the section and
        // the key.
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains($"\"{section}\".\"level\"", error);
        AssertOriginalKeptAside(content);
        // No Flush was called here, so Open itself must have rewritten the file without the bad
        // entry.
        AssertRewrittenWithTheReadableValues();
    }

    /// <summary>
    /// A section given twice is dropped as a whole, so "gems" is missing and is neither 1 nor 2.
    /// </summary>
    [Theory]
    [InlineData("section of the wrong kind", """{"ints":[4],"floats":{"volume":0.5},"strings":{"name":"Ann"}}""")]
    [InlineData("section given twice", """{"ints":{"gems":1},"floats":{"volume":0.5},"ints":{"gems":2},"strings":{"name":"Ann"}}""")]
    public void Open_UnreadableSection_FallsBackAlone_AndKeepsTheOtherSections(string damage, string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = new LogCapture();

        var store = PreferenceStore.Open(_directory.Path);

        Assert.False(store.HasKey("gems"), damage);
        Assert.Equal((0.5f, "Ann"), (store.GetFloat("volume"), store.GetString("name")));
        Assert.Contains("\"ints\"", Assert.Single(log.Messages(LogLevel.Error)));
        AssertOriginalKeptAside(content);
    }

    private void AssertOriginalKeptAside(string content)
    {
        // Single also demands that no second copy was made, and the pattern leaves the part after
        // "damaged-" open.
        var aside = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    private void AssertRewrittenWithTheReadableValues()
    {
        // A capture of its own keeps the error from the first Open out of the check; no error here
        // means that the file on disk now reads cleanly.
        using var log = new LogCapture();
        var reopened = PreferenceStore.Open(_directory.Path);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal((250, 0.5f, "Ann"), (reopened.GetInt("gems"), reopened.GetFloat("volume"), reopened.GetString("name")));
    }

    [Fact]
    public void Open_FileWithoutSomeSections_ReadsTheOthers()
    {
        // The ints and floats sections are left out, and their absence must not stop the text from
        // being read.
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

        // The refused value must leave the earlier 0.5 in place, both in memory and in the file.
        // JSON has no number for NaN or infinity.
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.True(log.Contains(LogLevel.Warning, "volume"));
        Assert.Equal(0.5f, PreferenceStore.Open(_directory.Path).GetFloat("volume"));
    }

    [Fact]
    public void Flush_ThatCannotWrite_IsLoggedAndRetriedOnTheNextFlush()
    {
        var store = PreferenceStore.Open(_directory.Path);
        store.SetInt("level", 5);
        // A directory in the file's place makes the rename fail after the temp file was written.
        Directory.CreateDirectory(PrefsFile);
        using var log = new LogCapture();

        store.Flush();

        Assert.True(log.Contains(LogLevel.Error, "could not be written"));
        Assert.Equal(0, store.WriteCount);
        // GetFiles does not list directories, so the one in the file's place is not counted, and
        // an empty result means that the temp file was removed.
        Assert.Empty(Directory.GetFiles(_directory.Path));
        Directory.Delete(PrefsFile);
        // Nothing is set between the two flushes, so the store must still hold its change as
        // unsaved after the failure; otherwise this Flush would skip the write and level 5 would
        // be lost.
        store.Flush();
        Assert.Equal(5, PreferenceStore.Open(_directory.Path).GetInt("level"));
    }
}
