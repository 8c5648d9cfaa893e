/*
 * Checks the camera's mapping between world and screen, its clip depth range and its shake. Most
 * tests take a camera from MakeCamera with a fixed portrait size of 540 by 960, project a point
 * and compare it with a position worked out by hand. They pin the conventions other code relies
 * on: looking along +z puts +x on the right, screen y grows upwards, and screen z is the depth in
 * front of the camera.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Rendering;

public class CameraTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    /// <summary>
    /// The Euler vector holds pitch in x and yaw in y. The small 0.1 offsets keep each point off
    /// the screen's middle lines, where neither half would be a clear answer.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, bool> Sides => new()
    {
        // name, camera yaw/pitch (degrees), world point, expect right half, expect top half
        { "+x looking along +z", Vector3.Zero, new Vector3(1f, -0.1f, 5f), true, false },
        { "-x looking along +z", Vector3.Zero, new Vector3(-1f, -0.1f, 5f), false, false },
        { "+y looking along +z", Vector3.Zero, new Vector3(-0.1f, 1f, 5f), false, true },
        { "-z is right when looking along +x", new Vector3(0f, 90f, 0f), new Vector3(5f, 0.1f, -1f), true, true },
        { "+z is right when looking along -x", new Vector3(0f, 270f, 0f), new Vector3(-5f, 0.1f, 1f), true, true },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void WorldToScreenPoint_PutsPointOnExpectedSide(string name, Vector3 cameraEuler, Vector3 world, bool right, bool top)
    {
        var camera = MakeCamera(Vector3.Zero, cameraEuler);

        var screen = camera.WorldToScreenPoint(world);

        // The comparison with the middle is evaluated first and its result is then compared with
        // the expected flag, so a point on the wrong side fails either way.
        Assert.True(screen.X > WIDTH / 2f == right, $"{name}: x = {screen.X}");
        Assert.True(screen.Y > HEIGHT / 2f == top, $"{name}: y = {screen.Y}");
        Assert.True(screen.Z > 0f, $"{name}: in front, depth {screen.Z}");
    }

    [Fact]
    public void WorldToScreenPoint_CentresPointOnAxisAndReportsDistance()
    {
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), Vector3.Zero);

        var screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 10f));

        // Depth is measured from the camera, not from the origin: 10 - 3 = 7.
        Assert.Equal(new Vector3(WIDTH / 2f, HEIGHT / 2f, 7f), screen, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void WorldToScreenPoint_ReachesScreenEdge_AtHalfTheVerticalFieldOfView()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;

        // With a 90 degree field of view the half angle is 45 degrees, so a point as high as it is
        // far lies on the top edge, y = 960.
        var screen = camera.WorldToScreenPoint(new Vector3(0f, 4f, 4f));

        Assert.Equal(HEIGHT, screen.Y, 2);
    }

    [Fact]
    public void WorldToScreenPoint_GivesNegativeDepth_BehindTheCamera()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -2f)).Z < 0f);
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(500f, 1f)]
    public void ProjectionMatrix_MapsClipPlanesToDepthRange(float distance, float expectedDepth)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        // The point is given with positive z in front of the camera, and the depth is only
        // meaningful after the division by W. The two distances are the default near and far
        // planes, mapped to -1 and 1.
        var clip = Vector4.Transform(new Vector4(0f, 0f, distance, 1f), camera.ProjectionMatrix);

        Assert.Equal(expectedDepth, clip.Z / clip.W, 3);
    }

    [Theory]
    [InlineData(10f, 20f, 0f, 0f)]
    [InlineData(500f, 900f, 30f, 200f)]
    [InlineData(270f, 480f, -20f, 45f)]
    public void ScreenPointToRay_PassesThroughTheWorldPointDrawnThere(float x, float y, float pitch, float yaw)
    {
        var camera = MakeCamera(new Vector3(2f, 1f, -3f), new Vector3(pitch, yaw, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Any point along the ray must project back to the same pixel; 7 is just a distance well
        // between the clip planes.
        var back = camera.WorldToScreenPoint(ray.GetPoint(7f));

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void Shake_OffsetsViewWithinStrengthAndFadesOut_LeavingTransformAlone()
    {
        ProcessStatics.ResetAll();
        var scene = new Scene();
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        camera.Shake(0.5f, 0.3f);

        var moved = false;
        for (var frame = 0; frame < 20; frame++)
        {
            // Twenty frames of 0.02 make 0.4 seconds, still inside the 0.5 second shake. The bound
            // allows for 0.3 on two axes at once, a length of about 0.424.
            scene.Step(0.02f);
            Assert.True(camera.ShakeOffset.Length() <= 0.3f * MathF.Sqrt(2f) + 1e-4f);
            moved |= camera.ShakeOffset != Vector3.Zero;
        }

        Assert.True(moved);
        Assert.Equal(new Vector3(0f, 1f, 0f), camera.Transform.Position);

        // Ten more frames bring the total to 0.6 seconds, past the end of the shake, so the offset
        // must be exactly zero again.
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Step(0.02f);
        }

        Assert.False(camera.IsShaking);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        Assert.Equal(camera.Transform.Position, camera.ViewPosition);
    }

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var camera = new Scene().CreateObject("cam").AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
        // Set explicitly, so that the projected positions do not depend on a window.
        camera.PixelWidth = WIDTH;
        camera.PixelHeight = HEIGHT;
        return camera;
    }
}
