/*
 * Tests the rule that decides whether a dunk may be played, and the wiggle points picked for a
 * character. Cases lists named Arming records, and the first theory turns a record into tunables,
 * a player, a goal count and a level before it asks the manager once. The components sit on
 * otherwise empty scenes and the player's storage is in memory, so no running game is needed.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>When entering a field arms the dunk finale, on a five-field level unless a case says otherwise.</summary>
public class JumpDunkArmingTests : FreshSettings
{
    /// <summary>
    /// With five fields the last index is 4, and the streak needed is 5 - 2 = 3.
    /// </summary>
    private const int FIELDS = 5;

    /// <summary>
    /// The defaults describe a plain level that blocks nothing, so a row names only what it
    /// changes. Case is a label that the test body does not read.
    /// </summary>
    public readonly record struct Arming(
        string Case, int Mechanic, int Field, bool Expected, int Streak = 0, int Goals = 0, bool MissAfterFirstGoal = false,
        int StartFrom = 0, int Level = 3, CharacterType Character = CharacterType.FIRST, bool Bonus = false);

    /// <summary>
    /// Mechanic 1 looks at the perfect hit streak, 2 at goals since the last miss, and 3 needs
    /// neither. Mechanics 0 and 7 must refuse even with nine of both. The rows with mechanic 3 vary
    /// the other conditions, so a refusal there cannot come from the streak or the goals.
    /// </summary>
    public static TheoryData<Arming> Cases => new()
    {
        new("streak of field count - 2 on the last field", 1, 4, true, Streak: 3),
        new("streak one short", 1, 4, false, Streak: 2),
        new("streak, but not the last field", 1, 3, false, Streak: 3),
        new("goals without a miss", 2, 4, true, Goals: 4),
        new("goals one short", 2, 4, false, Goals: 3),
        new("a miss among the goals resets the count", 2, 4, false, Goals: 4, MissAfterFirstGoal: true),
        new("always, on the last field", 3, 4, true),
        new("always, but not before the last field", 3, 2, false),
        new("never", 0, 4, false, Streak: 9, Goals: 9),
        new("unknown mechanic", 7, 4, false, Streak: 9, Goals: 9),
        new("start from -1 switches it off", 3, 4, false, StartFrom: -1),
        new("below the first level with dunks", 3, 4, false, StartFrom: 10, Level: 9),
        new("at the first level with dunks", 3, 4, true, StartFrom: 10, Level: 10),
        new("bonus level", 3, 4, false, Bonus: true),
        new("red boy", 3, 4, false, Character: CharacterType.REDBOY),
        new("basket girl", 3, 4, true, Character: CharacterType.BASKETGIRL),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CanPlayJumpDunk_ArmsTheLastFieldByMechanicStartLevelLevelTypeAndCharacter(Arming arming)
    {
        Remote.JumpDunkMechanicType = arming.Mechanic;
        Remote.JumpDunkMinigameStartFrom = arming.StartFrom;
        var manager = new Scene().CreateObject("Dunk").AddComponent<JumpDunkManager>();
        var player = new Player(PreferenceStore.InMemory())
        {
            CurrentLevel = arming.Level,
            CurrentField = arming.Field,
            PerfectHitStreak = arming.Streak,
            CurrentCharacter = (int)arming.Character,
        };
        for (var goal = 0; goal < arming.Goals; goal++)
        {
            manager.IncrementDunks();
            // The miss falls after the first goal, so four goals leave a count of three, one short
            // of the four needed.
            if (goal == 0 && arming.MissAfterFirstGoal)
            {
                manager.ResetManager();
            }
        }

        var level = new LevelData { type = arming.Bonus ? LevelType.BONUS : LevelType.COMMON, fields = Enumerable.Range(0, FIELDS).Select(_ => new Gamefield()).ToArray() };

        Assert.Equal(arming.Expected, manager.CanPlayJumpDunk(player, level));
    }

    /// <summary>
    /// REDBOY and BASKETGIRL share the lower pair of points, and the other four characters share 1
    /// and 0.96.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.FIRST, 1f, 0.96f)]
    [InlineData(CharacterType.QUIRN, 1f, 0.96f)]
    [InlineData(CharacterType.REDBOY, 0.82f, 0.79f)]
    [InlineData(CharacterType.BASKETGIRL, 0.82f, 0.79f)]
    [InlineData(CharacterType.PANDA, 1f, 0.96f)]
    [InlineData(CharacterType.STICKMAN, 1f, 0.96f)]
    public void Wiggle_TakesThePointsOfTheLastSettingAtOrAboveTheCharacter(CharacterType character, float start, float stop)
    {
        var controller = new Scene().CreateObject("Dunk").AddComponent<TapDunkMinigameController>();
        // WiggleFor works without the collaborators that Init takes, so nulls will do here.
        controller.Init(null!, null, null!);

        Assert.Equal(new WiggleSettings(start, stop), controller.WiggleFor(character));
    }
}
