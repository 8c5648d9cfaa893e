using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tests.Rendering;
using Mossgrove.Platform.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Mossgrove.Platform.Tests.UI;

/// <summary>UI frames drawn from the atlas in a real window: how many calls they take and what lands where.</summary>
public class UiAtlasDrawTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    private static readonly UiColor[] Colors =
    {
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f),
    };

    /// <summary>
    /// Boxes of their own colours batch into one call, each showing its own pixels; a mask's scissor
    /// starts a call and its end another, and the order of drawing holds across the breaks.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Boxes_DrawFromTheAtlasInOneCall_UntilTheScissorChanges(bool masked, int expectedCalls)
    {
        var ui = new UiTestScene(WIDTH, HEIGHT);
        var boxes = new List<Mossgrove.Platform.UI.Image>();
        for (var i = 0; i < Colors.Length; i++)
        {
            var center = new Vector2(320f + 720f * (i % 3), 600f + 720f * (i / 3));
            SceneObject? parent = null;
            if (masked && i == 1)
            {
                var mask = ui.AddBox("Mask", center, new Vector2(480f, 480f));
                mask.Color = new UiColor(1f, 1f, 1f, 0f);
                mask.SceneObject.AddComponent<RectMask>();
                parent = mask.SceneObject;
                center = new Vector2(240f, 240f);
            }

            var box = ui.AddBox($"Box{i}", center, new Vector2(400f, 400f), parent);
            box.Color = Colors[i];
            boxes.Add(box);
        }

        // Drawn last and over the first box's right half: the order must survive the batching.
        var cover = ui.AddBox("Cover", new Vector2(420f, 600f), new Vector2(200f, 400f));
        cover.Color = new UiColor(1f, 1f, 1f);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "atlas check");
        var counter = new DrawCounter();
        var renderer = new UiRenderer(counter);
        Image picture;
        try
        {
            for (var frame = 0; frame < 2; frame++)
            {
                counter.BeginFrame();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer.Draw(ui.Scene);
                picture = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                try
                {
                    Assert.Equal(expectedCalls, counter.DrawCalls);
                    for (var i = 0; i < boxes.Count; i++)
                    {
                        AssertColorAt(picture, ui.ToScreen(new Vector2(220f + 720f * (i % 3), 600f + 720f * (i / 3))), Colors[i]);
                    }

                    AssertColorAt(picture, ui.ToScreen(new Vector2(470f, 600f)), cover.Color);
                }
                finally
                {
                    Raylib.UnloadImage(picture);
                }
            }
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void AssertColorAt(Image picture, Vector2 screen, UiColor expected)
    {
        var pixel = Raylib.GetImageColor(picture, (int)screen.X, HEIGHT - 1 - (int)screen.Y);
        var close = Math.Abs(pixel.R - expected.R * 255f) < 40f && Math.Abs(pixel.G - expected.G * 255f) < 40f && Math.Abs(pixel.B - expected.B * 255f) < 40f;
        Assert.True(close, $"at {screen}: {pixel.R},{pixel.G},{pixel.B} instead of {expected}");
    }
}
