/*
 * Draws real frames in a window and judges the pixels, so these tests need a display. One test
 * reads a model picture that is filled in while the scene is rendered; the other saves screenshots
 * and measures how much of the frame is lit by text. DrawOneFrame opens and closes a window of its
 * own on each call, so nothing tied to the graphics context may outlive it. Whatever is checked
 * afterwards must already be in main memory or on disk.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Tests.Rendering;

public class OffscreenWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [DisplayFact]
    public void ModelPicture_RenderedOnTheFirstDrawnFrame_ShowsTheModelOnAClearGround()
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        var hidden = scene.CreateObject("hidden models");
        // Hiding the parent keeps the ball out of the scene's own drawing, while its picture must
        // still be rendered.
        hidden.SetActive(false);
        var picture = ModelPictureCache.For(scene).Acquire(new ModelPictureRequest(ModelPictureCacheTests.Ball(scene, hidden.Transform), 96, 64, new Vector3(20f, 30f, 0f)));

        DrawOneFrame(scene, screenshot: null);

        Assert.True(picture.IsRendered);
        var pixels = picture.Pixels;
        Assert.Equal((96, 64), (pixels.Width, pixels.Height));
        var centre = pixels.GetPixel(48, 32);
        Assert.Equal(255, centre.Alpha);
        // The ball's colour is 0.95 red against 0.1 blue, so a wide gap survives shading, whereas
        // a grey or white pixel would fail.
        Assert.True(centre.Red > centre.Blue + 60, $"centre {centre} is not the ball's orange");
        Assert.Equal(0, pixels.GetPixel(1, 1).Alpha);
        // Only pixels more than half opaque count, so faint edge pixels do not. A ball filling the
        // height of 64 would cover pi * 32 * 32 / 6144, about 0.52.
        var covered = 0;
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                covered += pixels.GetPixel(x, y).Alpha > 128 ? 1 : 0;
            }
        }

        // A sphere fitted to the height of a 3:2 frame covers about half of it.
        Assert.InRange(covered / (float)(pixels.Width * pixels.Height), 0.3f, 0.65f);
    }

    [DisplayFact]
    public void WorldText_FacingTheCamera_IsDrawn_AndFromBehindIsNot()
    {
        var scene = new Scene();
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        // On a black ground only the text can pass the brightness threshold, which lets the view
        // from behind be compared with exactly zero.
        camera.BackgroundColor = new Vector4(0f, 0f, 0f, 1f);
        var text = scene.CreateObject("label").AddComponent<WorldText>();
        text.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        text.Value = "MMMM";
        text.Size = new Vector2(3f, 1f);
        text.FontSize = 0.9f;

        // The text stands at +Z from the camera, so it must face -Z to be read; the opposite
        // direction shows its back.
        text.Face(-Vector3.UnitZ);
        var front = BrightShare(scene);
        text.Face(Vector3.UnitZ);
        var behind = BrightShare(scene);

        Assert.True(front > 0.01f, $"only {front:P1} of the frame is lit by the text");
        Assert.Equal(0f, behind);
    }

    private static float BrightShare(Scene scene)
    {
        // A fresh name per call keeps runs in parallel from overwriting each other's screenshot.
        var path = Path.Combine(Path.GetTempPath(), $"mossgrove-offscreen-{Guid.NewGuid():N}.png");
        DrawOneFrame(scene, path);
        // The window is closed by now, but a loaded image lives in main memory and needs no
        // graphics context. It is native memory, so the finally block has to unload it.
        var image = Raylib.LoadImage(path);
        try
        {
            var bright = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    bright += Raylib.GetImageColor(image, x, y).R > 200 ? 1 : 0;
                }
            }

            return bright / (float)(image.Width * image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private static void DrawOneFrame(Scene scene, string? screenshot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes before the renderer because graphics resources can only be made once a
        // context exists; the finally block undoes this in reverse.
        Raylib.InitWindow(WIDTH, HEIGHT, "offscreen check");
        var renderer = new SceneRenderer();
        try
        {
            Raylib.BeginDrawing();
            renderer.Render(scene, WIDTH, HEIGHT);
            if (screenshot != null)
            {
                // Saved before EndDrawing, which swaps the buffers and would leave the finished
                // frame no longer in the one being drawn to.
                Assert.True(Screenshot.Save(screenshot));
            }

            Raylib.EndDrawing();
        }
        finally
        {
            // The text's texture belongs to this window's context: let it go with the window.
            foreach (var text in renderer.Queue.Texts)
            {
                text.Raster.Dispose();
            }

            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }
}
