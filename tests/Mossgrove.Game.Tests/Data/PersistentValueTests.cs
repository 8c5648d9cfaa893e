/*
 * Checks the typed values that sit between the game and a PreferenceStore, each bound to one key
 * and a default, and the array that spreads its elements over several keys. A value keeps what it
 * has read in memory, compares a new value with it, and only on a real change writes to the store
 * and calls OnChange. The tests observe this through the store's counters, through a second store
 * opened on the same file, and through the captured log.
 */
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

public sealed class PersistentValueTests
{
    [Fact]
    public void SetValue_WritesNothingAndStaysQuiet_WhenValueUnchanged()
    {
        var store = PreferenceStore.InMemory();
        var value = new PrefsIntValue(store, "Place", 0);
        var changes = new List<int>();
        value.OnChange = changes.Add;

        value.SetValue(4);
        var setsAfterChange = store.SetCount;
        // Setting the value already held still returns true, although nothing is written and
        // OnChange is not called; false is the answer to a refused value.
        Assert.True(value.SetValue(4));

        Assert.Equal(1, setsAfterChange);
        Assert.Equal(setsAfterChange, store.SetCount);
        Assert.Equal(new[] { 4 }, changes);
    }

    [Fact]
    public void SetValue_FlushesEachChangeToTheFile()
    {
        using var dir = new TempDataDirectory();
        var store = PreferenceStore.Open(dir.Path);
        var value = new PrefsStringValue(store, "Name", "");

        value.SetValue("a");
        value.SetValue("b");

        // Two changes give two file writes, so a change does not wait for a later flush.
        Assert.Equal(2, store.WriteCount);
        Assert.Equal("b", PreferenceStore.Open(dir.Path).GetString("Name"));
    }

    [Fact]
    public void NonNegativeSetValue_RefusesNegativeAndKeepsStore_WhenGivenMinusOne()
    {
        var store = PreferenceStore.InMemory();
        var gems = new PrefsNonNegativeIntValue(store, "Gems", 0);
        gems.SetValue(5);
        var setsBefore = store.SetCount;
        using var log = new LogCapture();

        Assert.False(gems.SetValue(-1));
        // AddValue goes through the same check on the sum: 5 - 6 = -1 is refused, and 5 stays in
        // memory and in the store.
        Assert.False(gems.AddValue(-6));

        Assert.Equal(5, gems.GetValue());
        Assert.Equal(5, store.GetInt("Gems"));
        Assert.Equal(setsBefore, store.SetCount);
        Assert.True(log.Contains(LogLevel.Error, "Attempt to set negative value | Key: Gems | Value: -1"));
    }

    /// <summary>
    /// Any stored number but 0 reads as true. The last row shows that a stored 0 wins over a
    /// default of true.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 7, true)]
    [InlineData(true, 0, false)]
    public void BoolValue_ReadsAnyNonZeroAsTrue_WhenKeyStored(bool defaultValue, int stored, bool expected)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("Flag", stored);

        Assert.Equal(expected, new PrefsBoolValue(store, "Flag", defaultValue).GetValue());
    }

    [Fact]
    public void BoolValue_ReadsDefaultTrueThenStoresZero_WhenSetFalse()
    {
        var store = PreferenceStore.InMemory();
        var flag = new PrefsBoolValue(store, "Vibro", true);
        Assert.True(flag.GetValue());

        flag.SetValue(false);

        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, store.GetInt("Vibro", -1));
    }

    [Fact]
    public void DateTimeValue_ReadsMidnight_AfterRestart()
    {
        using var dir = new TempDataDirectory();
        new PrefsDateTimeValue(PreferenceStore.Open(dir.Path), "RegistrationDate", DateTime.MinValue)
            .SetValue(new DateTime(2024, 3, 17, 15, 30, 0));

        var reloaded = new PrefsDateTimeValue(PreferenceStore.Open(dir.Path), "RegistrationDate", DateTime.MinValue);

        // Only the date is stored, so 15:30 on 17 March comes back as midnight of that day.
        Assert.Equal(new DateTime(2024, 3, 17, 0, 0, 0), reloaded.GetValue());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void DateTimeValue_ReadsDefault_WhenTextEmptyOrBroken(string stored)
    {
        var store = PreferenceStore.InMemory();
        store.SetString("RegistrationDate", stored);
        var fallback = new DateTime(2020, 5, 6);

        Assert.Equal(fallback, new PrefsDateTimeValue(store, "RegistrationDate", fallback).GetValue());
    }

    [Fact]
    public void RefreshValue_SeesWriteBehindItsBack_OnlyWhenAsked()
    {
        var store = PreferenceStore.InMemory();
        var level = new PrefsIntValue(store, "CurrentLevel", 0);
        store.SetInt("CurrentLevel", 9);

        // The value was read when the object was built, before the store was given 9, so GetValue
        // still answers 0 until RefreshValue reads the key again.
        Assert.Equal(0, level.GetValue());
        Assert.Equal(9, level.RefreshValue());
    }

    /// <summary>
    /// The array has three elements, so -1 and 3 lie just outside the valid indexes 0 to 2, for
    /// reading and writing alike.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ArrayAccess_Throws_WhenIndexOutsideSize(int index)
    {
        var array = NewArray(PreferenceStore.InMemory());

        Assert.Throws<IndexOutOfRangeException>(() => array.GetValueAt(index));
        Assert.Throws<IndexOutOfRangeException>(() => array.SetValueAt(index, 1));
    }

    [Fact]
    public void ArraySetValueAt_WritesOnlyChangedElements()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("Slots_1", 5);
        var array = NewArray(store);
        var changed = new List<(int, int)>();
        array.OnChange = (i, v) => changed.Add((i, v));
        var setsBefore = store.SetCount;

        // Slots_1 already holds 5, so this call writes nothing; only the change of element 2 from
        // 0 to 8 is counted and reported.
        array.SetValueAt(1, 5);
        array.SetValueAt(2, 8);

        Assert.Equal(new[] { 0, 5, 8 }, new[] { array.GetValueAt(0), array.GetValueAt(1), array.GetValueAt(2) });
        Assert.Equal(setsBefore + 1, store.SetCount);
        Assert.Equal(new[] { (2, 8) }, changed);
    }

    /// <summary>
    /// The array leaves storage to the two delegates, which keep element i under its own key, such
    /// as Slots_2 for the last one.
    /// </summary>
    private static PersistentArray<int> NewArray(PreferenceStore store) =>
        new("Slots", 3, 0, (key, i, d) => store.GetInt($"{key}_{i}", d), (key, i, v) => store.SetInt($"{key}_{i}", v));
}
