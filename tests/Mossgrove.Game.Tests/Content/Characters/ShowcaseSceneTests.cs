/*
 * Builds each showcase scene from the catalogue by name and runs it for 900 frames, 15 seconds, to
 * see that it has a camera and a light and that its animations raise no warnings.
 */
using Mossgrove.Game.Content;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Content.Characters;

public class ShowcaseSceneTests
{
    [Theory]
    [InlineData("character-man")]
    [InlineData("character-girl")]
    [InlineData("character-redboy")]
    [InlineData("character-panda")]
    [InlineData("character-stickman")]
    [InlineData("character-lineup")]
    [InlineData("balls")]
    public void TestScene_BuildsWithItsCamera_AndPlaysWithoutComplaint(string name)
    {
        using var log = new LogCapture();
        var scene = new Scene();
        var testScene = TestSceneCatalog.Find(name);
        Assert.NotNull(testScene);

        testScene.Build(scene);
        for (var frame = 0; frame < 900; frame++)
        {
            scene.Step(1f / 60f);
        }

        Assert.NotNull(scene.FindComponent<Camera>());
        Assert.NotNull(scene.FindComponent<DirectionalLight>());
        // The fragment matches both Animator and Animation, and entries at warning level or above
        // count; messages on other subjects are let through.
        Assert.DoesNotContain(log.Entries, static entry => entry.Level >= LogLevel.Warning && entry.Message.Contains("Animat", StringComparison.Ordinal));
    }
}
