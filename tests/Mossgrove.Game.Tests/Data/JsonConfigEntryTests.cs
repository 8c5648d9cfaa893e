/*
 * Checks that JsonConfigEntry turns its supplier's text into a record and falls back to its own
 * default when the text is missing or unusable.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Data;

public sealed class JsonConfigEntryTests
{
    /// <summary>
    /// The texts fail in different ways: one is cut off, one has a string where the list belongs,
    /// and one is valid JSON that holds no object.
    /// </summary>
    [Theory]
    [InlineData("{\"arr\":[1,")]
    [InlineData("{\"arr\":\"x\"}")]
    [InlineData("null")]
    public void GetValue_ReturnsDefaultAndLogsTypeName_WhenTextUnparsable(string json)
    {
        var entry = new JsonConfigEntry<ForcedBonusLevels>(ForcedBonusLevels.CreateDefault(), () => json);
        using var log = new LogCapture();

        Assert.Equal(new[] { 4, 7, 11, 20 }, entry.GetValue().Arr);
        Assert.True(log.Contains(LogLevel.Error, "Unable to parse JSON for ForcedBonusLevels"));
    }

    [Fact]
    public void GetValue_KeepsItsOwnDefault_WhenCallerChangesTheObjectLater()
    {
        var callersDefault = ForcedBonusLevels.CreateDefault();
        var entry = new JsonConfigEntry<ForcedBonusLevels>(callersDefault, () => null);

        // The entry took its own copy, so 99 does not reach it; without text, each call returns
        // that same copy.
        callersDefault.Arr.Add(99);

        Assert.Equal(new[] { 4, 7, 11, 20 }, entry.GetValue().Arr);
        Assert.Same(entry.GetValue(), entry.GetValue());
    }

    [Fact]
    public void GetValue_ParsesANewRecord_WhenSupplierGivesText()
    {
        var entry = new JsonConfigEntry<ForcedBonusLevels>(ForcedBonusLevels.CreateDefault(), () => "{\"arr\":[3]}");

        Assert.Equal(new[] { 3 }, entry.GetValue().Arr);
        // Text is parsed again on each call, so two calls give separate objects.
        Assert.NotSame(entry.GetValue(), entry.GetValue());
    }
}
