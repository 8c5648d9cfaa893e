/*
 * Draws a masked UI scene in a real raylib window and checks the clipping from the pixels of a
 * screenshot. The scene is built first, drawn once and saved to a temporary image, which is then
 * loaded again and scanned against the mask's screen rectangle.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tests.Rendering;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Tests.UI;

public class UiWindowClipTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    /// <summary>
    /// The scissor reaches raylib the right way up: a mask in the upper half of the window, with
    /// a red bar twice as wide as it, shows red only inside the mask's pixels.
    /// </summary>
    [DisplayFact]
    public void Window_DrawsMaskedChildrenOnlyInsideTheMask()
    {
        var ui = new UiTestScene(WIDTH, HEIGHT);
        var mask = ui.AddBox("Mask", new Vector2(1280f, 1400f), new Vector2(800f, 400f));
        mask.Color = UiColor.Black;
        mask.SceneObject.AddComponent<RectMask>();
        // In the mask's own units the bar runs from -400 to 1200 while the mask runs from 0 to
        // 800, so it overhangs by 400 on both sides.
        ui.AddBox("Bar", new Vector2(400f, 200f), new Vector2(1600f, 200f), mask.SceneObject).Color = new UiColor(1f, 0f, 0f);
        var path = Path.Combine(Path.GetTempPath(), $"mossgrove-clip-{Guid.NewGuid():N}.png");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "clip check");
        var renderer = new UiRenderer();
        try
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(ui.Scene);
            // Saved before EndDrawing presents the frame and swaps the buffers.
            Assert.True(Screenshot.Save(path));
            Raylib.EndDrawing();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        var allowed = mask.RectTransform.ScreenRect;
        // A loaded image lives in main memory, so it can be read after the window is closed.
        var image = Raylib.LoadImage(path);
        try
        {
            var red = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var color = Raylib.GetImageColor(image, x, y);
                    if (color.R > 150 && color.G < 80)
                    {
                        red++;
                        // Image rows count down from the top while screen rectangles count up from
                        // the bottom, so row 0 becomes y 239.5; the half steps test pixel centres.
                        var point = new Vector2(x + 0.5f, HEIGHT - y - 0.5f);
                        Assert.True(allowed.Contains(point), $"red at ({x}, {y} from the top), outside {allowed}");
                    }
                }
            }

            // Without this minimum, a frame with no bar at all would pass.
            Assert.True(red > 1000, $"only {red} red pixels drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
