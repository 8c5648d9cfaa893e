/*
 * Checks when the loading screen opens the game: as soon as its services are ready, on a time
 * limit, or at once when settings arrive, and just once in each case. The loader's clock,
 * readiness checks and scene opening are replaced through its fields before the first frame, so
 * the tests control time and record each opening.
 */
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Core;

public class SceneLoaderTests
{
    /// <summary>
    /// Both services must be ready for an early start. With the SDK up at 2 seconds the game opens
    /// at 2, but if the crash reporter never gets ready it opens at the limit of 5.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, true, 5f)]
    [InlineData(2f, true, 2f)]
    [InlineData(2f, false, 5f)]
    public void Loader_OpensTheGameOnce_WhenTheSdkIsUpOrAfterFiveSeconds(float sdkReadyAt, bool crashReporterReady, float expectedOpenAt)
    {
        var scene = new Scene();
        var wall = new FakeTimeProvider();
        var loader = scene.CreateObject("Loader").AddComponent<SceneLoader>();
        loader.time = wall;
        var opened = new List<(string Name, float At)>();
        loader.sdkInitialized = () => scene.Clock.Time >= sdkReadyAt;
        loader.crashReporterReady = () => crashReporterReady;
        loader.loadScene = name => opened.Add((name, scene.Clock.Time));

        for (var i = 0; i < 8 * 60; i++)
        {
            // The loader measures its wait on the wall clock while the SDK check here reads the
            // scene clock, so both have to advance together.
            wall.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            scene.Step(1f / 60f);
        }

        var open = Assert.Single(opened);
        Assert.Equal("Game", open.Name);
        Assert.InRange(open.At, expectedOpenAt - 0.05f, expectedOpenAt + 0.05f);
    }

    [Fact]
    public void Loader_WaitsInWallTime_HoweverFastFramesAreStepped()
    {
        var scene = new Scene();
        var wall = new FakeTimeProvider();
        var loader = scene.CreateObject("Loader").AddComponent<SceneLoader>();
        loader.time = wall;
        var opens = 0;
        loader.loadScene = _ => opens++;

        // Ten seconds of frames pass while the wall clock stands still, so the limit must not be
        // reached.
        for (var i = 0; i < 10 * 60; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Equal(0, opens);
        wall.Advance(TimeSpan.FromSeconds(SceneLoader.SETTINGS_LOAD_MAX_DURATION));
        scene.Step(1f / 60f);
        Assert.Equal(1, opens);
    }

    [Fact]
    public void GameSettingsUpdated_OpensAtOnceWithTheIndicatorFull_AndOnlyOnce()
    {
        var scene = new Scene();
        var loader = scene.CreateObject("Loader").AddComponent<SceneLoader>();
        loader.fill = scene.CreateObject("Fill").AddComponent<Mossgrove.Platform.UI.Image>();
        var opens = 0;
        loader.loadScene = _ => opens++;

        loader.GameSettingsUpdated();
        // Keeps stepping after the opening to show that later frames do not open the game a second
        // time.
        for (var i = 0; i < 6 * 60; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Equal(1, opens);
        Assert.Equal(1f, loader.fill.FillAmount);
    }
}
