/*
 * Puts something that is not a regular file where the preference file belongs, then starts the
 * game. The first test runs the whole application and checks that it ends normally, logs one error
 * and leaves the obstacle in place. The second opens two games in turn, one that can save and one
 * that cannot, and compares what the notification panel shows. Place creates the obstacle for
 * both.
 */
using System.Diagnostics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>
/// A preference file that is there but cannot be opened holds progress the player still has: the
/// game plays from defaults without saving, says so once on screen, and leaves the file alone.
/// </summary>
[Collection(GameSceneCollection.NAME)]
public class FaultUnopenablePrefsTests
{
    private static readonly TimeSpan START_LIMIT = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData("directory", PathKind.DIRECTORY)]
    [InlineData("named pipe", PathKind.SPECIAL)]
    public async Task GameStart_OnAPreferenceFileThatCannotBeOpened_PlaysWithoutSaving_AndLeavesItAlone(string obstacle, PathKind kind)
    {
        using var directory = new TempDataDirectory();
        var prefs = Path.Combine(directory.Path, PreferenceStore.FILE_NAME);
        Place(obstacle, prefs);
        Assert.True(AppOptions.TryParse(["--headless", "--frames", "120", "--data-dir", directory.Path], out var options, out _));
        using var log = new LogCapture();

        // Opening a named pipe for reading can block until a writer appears, so the start runs on
        // a task and races against a time limit instead of hanging the test.
        var run = Task.Run(() => new GameApp(options).Run());
        if (await Task.WhenAny(run, Task.Delay(START_LIMIT)) != run)
        {
            // A writer on the pipe frees the blocked reader.
            using (new FileStream(prefs, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail("the start blocked on the preference file");
        }

        Assert.Equal(0, await run);
        Assert.Contains("could not be opened", Assert.Single(log.Messages(LogLevel.Error)));
        // The obstacle must still be what it was, not replaced by a regular file.
        Assert.Equal(kind, PathKindProbe.KindOf(prefs));
        // Nothing named after the file with a further suffix may appear, such as the .damaged-
        // copies made for unreadable files.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(directory.Path), e => Path.GetFileName(e).StartsWith(PreferenceStore.FILE_NAME + ".", StringComparison.Ordinal));
    }

    [Fact]
    public void GameStart_WithoutSaving_SaysSoOnScreen_AndOnlyThen()
    {
        // The game that can save is checked and disposed first. UIManager.Instance is static, so
        // it is read again once the second game is open.
        using (var saved = new TempDataDirectory())
        using (var savedEdges = new TestEdges(saved.Path))
        using (var saving = HeadlessGame.Open(PreferenceStore.Open(saved.Path), savedEdges))
        {
            saving.Step();
            Assert.False(UIManager.Instance!.NotificationPanel.SceneObject.ActiveSelf);
        }

        using var directory = new TempDataDirectory();
        Place("directory", Path.Combine(directory.Path, PreferenceStore.FILE_NAME));
        using var log = new LogCapture();
        using var edges = new TestEdges(directory.Path);
        using var game = HeadlessGame.Open(PreferenceStore.Open(directory.Path), edges);
        game.Step();

        var notice = UIManager.Instance!.NotificationPanel;
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal("Progress is not saved this time", notice.Message.Value);
    }

    /// <summary>
    /// Any obstacle other than "directory" becomes a named pipe. That needs the mkfifo command on
    /// the machine, and a non-zero exit code fails the test before the game starts.
    /// </summary>
    private static void Place(string obstacle, string prefs)
    {
        if (obstacle == "directory")
        {
            Directory.CreateDirectory(prefs);
            return;
        }

        using var mkfifo = Process.Start("mkfifo", prefs);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
