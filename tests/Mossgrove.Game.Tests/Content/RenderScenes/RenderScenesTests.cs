/*
 * Runs the rendering test scenes without a display and checks their state instead of their pixels.
 * Each test builds a scene, advances it in fixed frames through Step, and then reads the render
 * queue, the picture cache, the text render counts or the camera pose. Log capture starts before
 * the build where messages matter, so complaints from building count too.
 */
using System.Numerics;
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.RenderScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Content.RenderScenes;

public class RenderScenesTests
{
    private const float FRAME = 1f / 60f;

    [Theory]
    [InlineData("model-pictures")]
    [InlineData("world-text")]
    [InlineData("camera-move")]
    public void TestScene_BuildsAndRunsHeadless_WithoutComplaint(string name)
    {
        using var log = new LogCapture();
        var scene = new Scene();
        TestSceneCatalog.Find(name)!.Build(scene);

        // 300 frames are 5 seconds, so the scene is also checked while it runs and not only as
        // built.
        Step(scene, 300);

        var queue = new RenderQueue();
        queue.Gather(scene);
        Assert.NotNull(queue.Camera);
        Assert.DoesNotContain(log.Entries, static entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ModelPictures_Headless_ShowPlaceholdersOfTheirRequestedSizes()
    {
        var scene = new Scene();
        var testScene = new ModelPicturesTestScene();
        testScene.Build(scene);
        Step(scene, 2);

        // Equal counts mean that each image has its own cache entry; two images sharing one
        // picture would make the cache smaller.
        Assert.Equal(testScene.Images.Count, ModelPictureCache.For(scene).Count);
        Assert.All(testScene.Images, static image =>
        {
            var picture = image.Picture!;
            Assert.False(picture.IsRendered);
            Assert.Equal((image.Request!.Value.Width, image.Request.Value.Height), (picture.Pixels.Width, picture.Pixels.Height));
        });
    }

    [Fact]
    public void WorldText_SteadyFrames_RenderEachTextOnce()
    {
        var scene = new Scene();
        var testScene = new WorldTextTestScene();
        testScene.Build(scene);

        for (var frame = 0; frame < 3; frame++)
        {
            Step(scene, 1);
            foreach (var text in testScene.Texts)
            {
                // Called in three frames for each text, yet RenderCount must stay at 1, so an
                // unchanged text may not be drawn again.
                text.Prepare();
            }
        }

        Assert.All(testScene.Texts, static text => Assert.Equal(1, text.RenderCount));
    }

    [Fact]
    public void CameraMove_ReachesEachPoseInTurn()
    {
        var scene = new Scene();
        new CameraMoveTestScene().Build(scene);
        var camera = scene.FindComponent<Camera>()!;
        var shuttle = camera.GetComponent<CameraShuttle>()!;
        var cycle = CameraShuttle.MOVE_SECONDS + CameraShuttle.PAUSE_SECONDS;

        // The extra 0.1 seconds puts the check just past the end of a cycle instead of on its
        // edge. The second run adds one whole cycle and so keeps that margin.
        Step(scene, Frames(cycle + 0.1f));
        AssertAt(shuttle.Second, camera.Pose);
        Step(scene, Frames(cycle));
        AssertAt(shuttle.First, camera.Pose);
    }

    private static void AssertAt(CameraPose expected, CameraPose actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-3f, $"camera at {actual.Position}, expected {expected.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, actual.Rotation)) > 0.99999f, "camera not turned to the pose");
    }

    /// <summary>
    /// Rounds up so that at least the asked time passes: 0.11 seconds is 6.6 frames and gives 7.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / FRAME);

    private static void Step(Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(FRAME);
        }
    }
}
