/*
 * Damages a saved preference file, starts the game on it for 60 headless frames and checks what
 * progress is left. SavedProgress writes a real save through GameData and hands back its bytes,
 * which a test then spoils as a whole or in a single value. A file spoiled as a whole must be set
 * aside unchanged and give defaults, while one bad value must cost only itself. Each test then
 * reopens the store under a fresh LogCapture, to show that the damage was dealt with in the first
 * start and is not reported again.
 */
using System.Text;
using System.Text.RegularExpressions;
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class FaultDamagedPrefsTests
{
    private const int SAVED_LEVEL = 7;
    private const int SAVED_GEMS = 250;
    private const int SAVED_BEST = 40;

    public static TheoryData<string> Damages => ["half", "last byte cut", "empty", "binary garbage", "not an object"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void GameStart_OnADamagedPreferenceFile_StartsFromDefaults_AndKeepsTheFileAside(string damage)
    {
        using var directory = new TempDataDirectory();
        var prefs = Path.Combine(directory.Path, PreferenceStore.FILE_NAME);
        // The damaged bytes are kept in a variable because the file set aside is compared with
        // them byte for byte further down.
        var damaged = Damage(damage, SavedProgress(directory.Path));
        File.WriteAllBytes(prefs, damaged);

        using (var log = new LogCapture())
        {
            Assert.True(AppOptions.TryParse(["--headless", "--frames", "60", "--data-dir", directory.Path], out var options, out _));
            Assert.Equal(0, new GameApp(options).Run());
            Assert.True(log.Contains(LogLevel.Error, "could not be read"), string.Join('\n', log.Messages(LogLevel.Error)));
            Assert.Single(log.Messages(LogLevel.Error));
        }

        // Exactly one file may be set aside, so neither a lost original nor a second copy passes.
        var aside = Assert.Single(Directory.GetFiles(directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        using (var log = new LogCapture())
        {
            var data = new GameData(PreferenceStore.Open(directory.Path));
            Assert.Empty(log.Messages(LogLevel.Error));
            // The game has already run on this directory, so the zeros also show that 60 frames of
            // play added no progress.
            Assert.Equal((0, 0, 0), (data.GetCurrentLevel(), data.GetGems(), data.GetBestScore()));
        }
    }

    [Theory]
    [InlineData("CurrentLevel", "\"abc\"")]
    [InlineData("CurrentLevel", "1e30")]
    [InlineData("CurrentLevel", "5.5")]
    [InlineData("CurrentLevel", "null")]
    [InlineData("CurrentLevel", "2147483648")]
    [InlineData("Gems", "250, \"Gems\": 250")]
    [InlineData("BestScore", "-40")]
    public void GameStart_OnOneBadValue_StartsThatValueFromItsDefault_AndKeepsAllOtherProgress(string key, string badValue)
    {
        using var directory = new TempDataDirectory();
        var saved = Encoding.UTF8.GetString(SavedProgress(directory.Path));
        // Swaps the saved digits for the bad text: "CurrentLevel": 7 turns into "CurrentLevel":
        // 5.5. In the Gems case the key ends up in the object twice, and that counts as bad
        // although both values are 250.
        var damaged = Regex.Replace(saved, $"\"{key}\": \\d+", $"\"{key}\": {badValue}");
        // The pattern relies on one space after the colon. Should the saved format change, nothing
        // would be replaced and the test would run on an intact file, so that is caught here.
        Assert.NotEqual(saved, damaged);
        File.WriteAllText(Path.Combine(directory.Path, PreferenceStore.FILE_NAME), damaged);

        using (var log = new LogCapture())
        {
            Assert.True(AppOptions.TryParse(["--headless", "--frames", "60", "--data-dir", directory.Path], out var options, out _));
            Assert.Equal(0, new GameApp(options).Run());
            Assert.Contains(key, Assert.Single(log.Messages(LogLevel.Error)));
        }

        using (var log = new LogCapture())
        {
            var data = new GameData(PreferenceStore.Open(directory.Path));
            Assert.Empty(log.Messages(LogLevel.Error));
            var expected = (Level: SAVED_LEVEL, Gems: SAVED_GEMS, Best: SAVED_BEST);
            // Only the spoiled value falls back to 0. A bad CurrentLevel, for example, leaves (0,
            // 250, 40).
            expected = key switch
            {
                "CurrentLevel" => expected with { Level = 0 },
                "Gems" => expected with { Gems = 0 },
                _ => expected with { Best = 0 },
            };
            Assert.Equal(expected, (data.GetCurrentLevel(), data.GetGems(), data.GetBestScore()));
        }
    }

    /// <summary>The bytes a player's save holds after some progress.</summary>
    private static byte[] SavedProgress(string dataDirectory)
    {
        var store = PreferenceStore.Open(dataDirectory);
        var data = new GameData(store);
        data.SetCurrentLevel(SAVED_LEVEL);
        data.SetGems(SAVED_GEMS);
        data.SetBestScore(SAVED_BEST);
        // The bytes are read straight from disk, so the values have to be flushed first.
        store.Flush();
        return File.ReadAllBytes(store.FilePath!);
    }

    /// <summary>
    /// The garbage comes from a formula, not from a random source, so each run sees the same 4096
    /// bytes. The last case is well-formed JSON whose root is an array, which tests the shape and
    /// not the syntax.
    /// </summary>
    private static byte[] Damage(string damage, byte[] saved) => damage switch
    {
        "half" => saved[..(saved.Length / 2)],
        "last byte cut" => saved[..^1],
        "empty" => [],
        "binary garbage" => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251))],
        "not an object" => Encoding.UTF8.GetBytes("[7, 250, 40]"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };
}
