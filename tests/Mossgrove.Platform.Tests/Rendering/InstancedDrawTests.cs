/*
 * Renders one scene twice in a real window, first with three boxes sharing a mesh and then with a
 * separate mesh for each, and compares the draw calls and the pixels. DrawAndRead draws a frame
 * and returns its picture with the call count, and AssertSamePicture compares the two pictures.
 * The window has to exist before the renderer is created and must outlive it, and the pictures are
 * released by hand.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Material = Mossgrove.Platform.Rendering.Material;

namespace Mossgrove.Platform.Tests.Rendering;

/// <summary>Repeats of one mesh and material drawn in one instanced call, against the same meshes drawn one by one.</summary>
public class InstancedDrawTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    /// <summary>
    /// Largest difference allowed per colour channel, out of 255, so that slight rounding
    /// differences between the two ways of drawing pass.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 2;

    /// <summary>Opaque boxes draw their surfaces in one call and their hulls in another; blended ones, without hulls, in one.</summary>
    [DisplayTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void SharedMeshAndMaterial_DrawInOneCallPerPass_AndLookAsDrawnOneByOne(bool transparent, int callsPerBox)
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        scene.CreateObject("sun").AddComponent<DirectionalLight>();
        var box = MeshFactory.Box(Vector3.One);
        var paint = transparent
            ? new Material(new Vector4(0.9f, 0.5f, 0.2f, 0.5f)) { Transparent = true }
            : new Material(new Vector4(0.9f, 0.5f, 0.2f, 1f)) { OutlineWidth = 0.04f };
        // Turned and stretched unevenly, so normals and hull widths must follow each copy's own placement.
        var renderers = new[]
        {
            AddBox(scene, box, paint, new Vector3(-1.6f, 0.4f, 6f), new Vector3(0f, 30f, 10f), new Vector3(1f, 0.5f, 0.7f)),
            AddBox(scene, box, paint, new Vector3(0f, -0.5f, 5f), new Vector3(20f, -40f, 0f), new Vector3(0.6f, 1.4f, 0.6f)),
            AddBox(scene, box, paint, new Vector3(1.7f, 0.6f, 7f), new Vector3(-15f, 60f, 25f), new Vector3(2f, 0.4f, 0.9f)),
        };

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "instancing check");
        var renderer = new SceneRenderer();
        try
        {
            var (instanced, instancedCalls) = DrawAndRead(scene, renderer);
            // A mesh of its own each: the same boxes, nothing left to share a call.
            foreach (var each in renderers)
            {
                // Equal geometry in a new object is enough to stop sharing, since grouping goes by
                // the mesh instance. The picture should therefore stay the same while the calls
                // multiply.
                each.Mesh = MeshFactory.Box(Vector3.One);
            }

            var (oneByOne, oneByOneCalls) = DrawAndRead(scene, renderer);
            try
            {
                Assert.Equal(callsPerBox, instancedCalls);
                // Three boxes with two passes each make 6 calls for the opaque case, and 3 for the
                // blended one.
                Assert.Equal(callsPerBox * renderers.Length, oneByOneCalls);
                AssertSamePicture(oneByOne, instanced);
            }
            finally
            {
                // Released in a finally block because the assertions above throw on failure, and
                // the images are not freed by the garbage collector.
                Raylib.UnloadImage(instanced);
                Raylib.UnloadImage(oneByOne);
            }
        }
        finally
        {
            // The renderer is disposed while the window's graphics context still exists; closing
            // the window first would take that context away.
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static (Image Picture, int DrawCalls) DrawAndRead(Scene scene, SceneRenderer renderer)
    {
        // Resets the tally, so the count returned belongs to this frame alone.
        renderer.Counter.BeginFrame();
        Raylib.BeginDrawing();
        renderer.Render(scene, WIDTH, HEIGHT);
        // Read before EndDrawing, which swaps the buffers; after that the frame just drawn could
        // no longer be relied on to be there.
        var picture = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return (picture, renderer.Counter.DrawCalls);
    }

    private static void AssertSamePicture(Image expected, Image actual)
    {
        var drawn = 0;
        // The corner pixel stands for the background, which holds only while no box covers it.
        // Moving the boxes or the camera must keep that corner free.
        var background = Raylib.GetImageColor(expected, 0, 0);
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                var e = Raylib.GetImageColor(expected, x, y);
                var a = Raylib.GetImageColor(actual, x, y);
                var difference = Math.Max(Math.Abs(e.R - a.R), Math.Max(Math.Abs(e.G - a.G), Math.Abs(e.B - a.B)));
                Assert.True(difference <= CHANNEL_TOLERANCE, $"pixel {x},{y}: {a.R},{a.G},{a.B} instead of {e.R},{e.G},{e.B}");
                drawn += e.R != background.R || e.G != background.G || e.B != background.B ? 1 : 0;
            }
        }

        // Guards against two equally empty pictures passing as the same: more than 3840 of the
        // 76800 pixels, a twentieth, must differ from the background.
        Assert.True(drawn > WIDTH * HEIGHT / 20, $"only {drawn} pixels show the boxes");
    }

    private static MeshRenderer AddBox(Scene scene, MeshData mesh, Material material, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var box = scene.CreateObject("box");
        box.Transform.LocalPosition = position;
        box.Transform.LocalEulerAngles = euler;
        box.Transform.LocalScale = scale;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
