/*
 * Plays 200 levels in a row, in league or classic mode, looking for damage that builds up: errors,
 * lost levels, dunk warnings, memory growth and a save that does not come back as it was left.
 * Both tests run the same method. It takes a memory baseline after the first level and a record of
 * the player after the last, closes the game, flushes the store, then opens a new game from the
 * same directory and compares the records.
 */
using System.Diagnostics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Storage;
using Xunit.Abstractions;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>Hundreds of levels in one game; long, so only on request.</summary>
[Collection(GameSceneCollection.NAME)]
[Trait("Category", "LongRun")]
public class SoakTests
{
    private const int LEVELS = 200;
    private const double MEMORY_GROWTH_ALLOWED = 0.10;
    private const int RESTART_FRAMES = 120;

    private readonly ITestOutputHelper _output;

    public SoakTests(ITestOutputHelper output) => _output = output;

    [LongRunFact]
    public void Soak_TwoHundredLevels_KeepsMemoryAndTheSaveWhole() => Soak(classic: false);

    /// <summary>The same in classic mode: the win screen after every level, the daily and weekly boards, and their prizes claimed.</summary>
    [LongRunFact]
    public void Soak_TwoHundredLevelsInClassicMode_KeepsMemoryAndTheSaveWhole() => Soak(classic: true);

    private void Soak(bool classic)
    {
        var tunables = classic ? new RemoteGameConfig { UseLeagueLeaderboard = false } : null;
        using var directory = new TempDataDirectory();
        using var errors = new ErrorCounter();
        using var dunkWarnings = new WarningCounter("Dunk");
        var store = PreferenceStore.Open(directory.Path);
        using var edges = new TestEdges(directory.Path);
        var watch = Stopwatch.StartNew();
        var lost = new List<int>();
        long afterFirstLevel = 0;
        SoakRecord before;
        using (var player = new LevelPlayer(store, edges, 0, tunables))
        {
            for (var level = 0; level < LEVELS; level++)
            {
                var result = player.PlayLevel();
                _output.WriteLine(result.ToString());
                if (!result.Won)
                {
                    // Gathered instead of asserted here, so a loss does not stop the run and the
                    // final message names every level lost.
                    lost.Add(result.Level);
                }
                if (level == 0)
                {
                    BuildWhatIsBuiltOnFirstNeed(player.Game);
                    // Measured after a whole level, so what start-up and first play allocate does
                    // not count as growth. The forced collection keeps garbage out of the figure.
                    afterFirstLevel = GC.GetTotalMemory(forceFullCollection: true);
                }
            }

            // Taken before the using block disposes the game; the record holds plain values, so
            // nothing later changes it.
            before = SoakRecord.Of(player.Game.Player);
        }

        store.Flush();
        var afterRun = GC.GetTotalMemory(forceFullCollection: true);
        _output.WriteLine($"soak ({(classic ? "classic" : "league")} mode): {LEVELS} levels, {LEVELS - lost.Count} won, {watch.Elapsed.TotalSeconds:F1} s, memory after the first level {afterFirstLevel / 1024} KiB, after the run {afterRun / 1024} KiB");

        Assert.True(errors.Errors == 0, $"{errors.Errors} errors, first: {string.Join(" | ", errors.FirstErrors)}");
        Assert.True(lost.Count == 0, $"levels not won: {string.Join(", ", lost)}");
        Assert.True(dunkWarnings.Count == 0, $"{dunkWarnings.Count} dunk warnings, first: {dunkWarnings.First}");
        // With a baseline of 50000 KiB the run may end at up to 55000 KiB.
        Assert.True(afterRun <= afterFirstLevel * (1 + MEMORY_GROWTH_ALLOWED), $"memory grew from {afterFirstLevel} to {afterRun} bytes");
        using var restarted = HeadlessGame.Open(PreferenceStore.Open(directory.Path), edges, tunables);
        // With the bot playing on, the level, gems or score could change before they are compared.
        restarted.Bot.Enabled = false;
        for (var frame = 0; frame < RESTART_FRAMES; frame++)
        {
            restarted.Step();
        }

        Assert.Equal(before, SoakRecord.Of(restarted.Player));
        // Checked again because the counter is still listening and the restart may have added
        // errors of its own.
        Assert.True(errors.Errors == 0, $"{errors.Errors} errors, first: {string.Join(" | ", errors.FirstErrors)}");
    }

    /// <summary>
    /// The characters are built when first played or first shown, at levels a run reaches at its own pace; built
    /// here, before the baseline, the memory check sees what play leaks rather than what it builds once.
    /// </summary>
    private static void BuildWhatIsBuiltOnFirstNeed(HeadlessGame game)
    {
        var models = game.Objects.References.Characters;
        for (var i = 0; i < models.Count; i++)
        {
            if (models.Built(i) == null)
            {
                // Get builds the missing model, which is then hidden so that it does not stand in
                // the scene. Models already built are left alone, as one may be in play.
                models.Get(i).SceneObject.SetActive(false);
            }
        }

        var screens = (UIManager)game.Game.Screens;
        foreach (var box in screens.CharactersShopPopup.Parts.Boxes.Concat(screens.CharacterGiftPopup.Parts.Stage.Boxes))
        {
            box.BuildCharacter();
        }
    }

    /// <summary>
    /// Record structs compare by value, so one assert covers all five fields and a failure prints
    /// both records.
    /// </summary>
    private readonly record struct SoakRecord(int Level, int Gems, int BestScore, int Ball, int Character)
    {
        public static SoakRecord Of(Player player) => new(player.CurrentLevel, player.Gems, player.BestScore, player.CurrentBall, player.CurrentCharacter);
    }
}
