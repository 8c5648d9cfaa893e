/*
 * Renders scenes in a real window and judges the result by pixel colours: which way the axes
 * point, what a canvas under the scene covers, and how the sky fills the background. Each test
 * sets up strong, distinct colours, draws a single frame, captures it before EndDrawing, closes
 * the window and then examines the image in main memory. AddFlatCube supplies objects of nearly
 * pure colour, and Centroid finds where a colour landed.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;
using Material = Mossgrove.Platform.Rendering.Material;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Mossgrove.Platform.Tests.Rendering;

public class WindowRenderingTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [DisplayFact]
    public void Screenshot_ShowsPositiveXOnTheRightAndPositiveYAtTheTop_WhenLookingAlongZ()
    {
        var scene = new Scene();
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        // A black background and no ambient light leave the cubes as the sole source of red and
        // green.
        camera.BackgroundColor = new Vector4(0f, 0f, 0f, 1f);
        var light = scene.CreateObject("sun").AddComponent<DirectionalLight>();
        light.Ambient = Vector3.Zero;
        // Each cube is off centre along one axis, so a mirrored x or y shows up in its own
        // assertion.
        AddFlatCube(scene, new Vector3(1.6f, 0f, 6f), new Vector4(1f, 0f, 0f, 1f));
        AddFlatCube(scene, new Vector3(0f, 1.4f, 6f), new Vector4(0f, 1f, 0f, 1f));
        // A fresh GUID keeps runs that share the temp folder from overwriting each other's
        // picture.
        var path = Path.Combine(Path.GetTempPath(), $"mossgrove-render-{Guid.NewGuid():N}.png");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "render check");
        var renderer = new SceneRenderer();
        try
        {
            Raylib.BeginDrawing();
            renderer.Render(scene, WIDTH, HEIGHT);
            // Saved before EndDrawing swaps the buffers, while the finished frame can still be
            // read back.
            Assert.True(Screenshot.Save(path));
            Raylib.EndDrawing();
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        // Raylib loads images into main memory, so this works with the window already closed; the
        // memory is unmanaged and needs UnloadImage.
        var image = Raylib.LoadImage(path);
        try
        {
            var red = Centroid(image, c => c.R > 150 && c.G < 80 && c.B < 80);
            var green = Centroid(image, c => c.G > 150 && c.R < 80 && c.B < 80);

            Assert.True(red.X > WIDTH / 2f, $"red cube at +x drawn at x = {red.X}");
            // Image rows count downwards from the top, so +y must land on a row below 120 in
            // number.
            Assert.True(green.Y < HEIGHT / 2f, $"green cube at +y drawn at row {green.Y} from the top");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    [DisplayFact]
    public void CanvasUnderTheScene_DrawsBehindTheMeshes_AndNotOverThem()
    {
        var scene = new Scene();
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0f, 0f, 0f, 1f);
        scene.CreateObject("sun").AddComponent<DirectionalLight>().Ambient = Vector3.Zero;
        // Near and centred, the cube covers the middle pixel but leaves the corners to the
        // backdrop.
        AddFlatCube(scene, new Vector3(0f, 0f, 3f), new Vector4(0f, 1f, 0f, 1f));
        var backdrop = scene.CreateObject("backdrop").AddComponent<Canvas>();
        backdrop.UnderScene = true;
        var fill = scene.CreateObject("fill", backdrop.Transform);
        // Stretched over its canvas, the red fill should reach the corner pixel sampled later.
        fill.AddComponent<RectTransform>().Stretch();
        fill.AddComponent<Mossgrove.Platform.UI.Image>().Color = new UiColor(1f, 0f, 0f);
        var path = Path.Combine(Path.GetTempPath(), $"mossgrove-underlay-{Guid.NewGuid():N}.png");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "underlay check");
        var renderer = new SceneRenderer();
        var overlay = new UiRenderer();
        try
        {
            Raylib.BeginDrawing();
            renderer.Render(scene, WIDTH, HEIGHT);
            // Runs after the meshes are drawn, so painting the backdrop canvas here would cover
            // the cube and turn the centre red.
            overlay.Draw(scene);
            Assert.True(Screenshot.Save(path));
            Raylib.EndDrawing();
        }
        finally
        {
            // Released ahead of CloseWindow, which ends the GL context.
            fill.GetComponent<Mossgrove.Platform.UI.Image>()!.Raster.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        var image = Raylib.LoadImage(path);
        try
        {
            var centre = Raylib.GetImageColor(image, WIDTH / 2, HEIGHT / 2);
            // A few pixels in from the corner, well away from the cube.
            var corner = Raylib.GetImageColor(image, 4, 4);
            Assert.True(centre.G > 150 && centre.R < 80, $"centre {centre.R},{centre.G},{centre.B} should be the cube");
            Assert.True(corner.R > 200 && corner.G < 60, $"corner {corner.R},{corner.G},{corner.B} should be the backdrop");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    [DisplayFact]
    public void Sky_FillsWhatTheMeshesLeave_FromTopColourToBackground_AndNeverCoversThem()
    {
        var scene = new Scene();
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        // Top and background share no channel, so red and blue readings tell directly how far the
        // blend has gone.
        camera.BackgroundColor = new Vector4(0f, 0f, 1f, 1f);
        camera.SkyTopColor = new Vector4(1f, 0f, 0f, 1f);
        scene.CreateObject("sun").AddComponent<DirectionalLight>().Ambient = Vector3.Zero;
        AddFlatCube(scene, new Vector3(0f, 0f, 3f), new Vector4(0f, 1f, 0f, 1f));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "sky check");
        var renderer = new SceneRenderer();
        Image image;
        try
        {
            Raylib.BeginDrawing();
            renderer.Render(scene, WIDTH, HEIGHT);
            // Copies the frame into main memory, so the image outlives the window and no file is
            // needed.
            image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        try
        {
            var centre = Raylib.GetImageColor(image, WIDTH / 2, HEIGHT / 2);
            // Over 240 rows a straight blend changes by about one level of 255 per row, so rows 1
            // and 238 should be within a few levels of the pure colours; hence the tight bounds of
            // 240 and 15.
            var top = Raylib.GetImageColor(image, 4, 1);
            var bottom = Raylib.GetImageColor(image, 4, HEIGHT - 2);
            Assert.True(centre.G > 150 && centre.R < 80 && centre.B < 80, $"centre {centre.R},{centre.G},{centre.B} should be the cube");
            Assert.True(top.R > 240 && top.B < 15, $"top {top.R},{top.G},{top.B} should be the sky's top colour");
            Assert.True(bottom.B > 240 && bottom.R < 15, $"bottom {bottom.R},{bottom.G},{bottom.B} should be the background colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rim light is off and the shadow colour is white to keep every face close to the given
    /// colour; the pixel checks depend on it, as they want one channel above 150 and others below
    /// 80.
    /// </summary>
    private static void AddFlatCube(Scene scene, Vector3 position, Vector4 color)
    {
        var cube = scene.CreateObject("cube");
        cube.Transform.LocalPosition = position;
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(new Vector3(0.8f));
        renderer.Material = new Material(color) { RimStrength = 0f };
        renderer.Material.SetColor(Material.SHADOW_COLOR, Vector4.One);
    }

    // Mean pixel of the matching colour, in image coordinates (rows from the top); fails when none match.
    private static Vector2 Centroid(Image image, Func<Color, bool> matches)
    {
        var sum = Vector2.Zero;
        var count = 0;
        // Sums the coordinates of matching pixels and divides by their number: matches at (200,
        // 100) and (202, 100) give (201, 100).
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (matches(Raylib.GetImageColor(image, x, y)))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }

        // Also guards the division below, which would yield NaN for a count of 0.
        Assert.True(count > 0, "the colour was not drawn at all");
        return sum / count;
    }
}
