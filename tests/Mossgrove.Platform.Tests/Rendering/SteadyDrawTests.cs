/*
 * Draws small scenes in a real window and checks what the renderer reports about them: memory
 * allocated, draw calls and triangles. Both tests build their scene first, open the window, then
 * create a SceneRenderer and a UiRenderer that share one counter, so meshes and UI land in the
 * same totals. DrawFrame starts a new count each time, which is why the figures read after many
 * frames describe just the last one. Renderers are created after the window opens and disposed
 * before it closes, because GL objects need its context.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;
using Raylib_cs;
using Material = Mossgrove.Platform.Rendering.Material;

namespace Mossgrove.Platform.Tests.Rendering;

/// <summary>Frames drawn in a real window, counted by the renderer and by the allocator.</summary>
public class SteadyDrawTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [DisplayFact]
    public void SteadyFrames_AllocateNothing_AndCountOnlyWhatReachesTheView()
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        scene.CreateObject("sun").AddComponent<DirectionalLight>();
        var box = MeshFactory.Box(new Vector3(0.8f));
        // The four cubes each take another path: outlined, plain, behind the camera, and
        // see-through.
        AddCube(scene, box, new Vector3(0f, 0f, 6f), outline: 0.05f, transparent: false);
        AddCube(scene, box, new Vector3(1.5f, 0f, 6f), outline: 0f, transparent: false);
        AddCube(scene, box, new Vector3(0f, 0f, -6f), outline: 0.05f, transparent: false);
        AddCube(scene, box, new Vector3(-1.5f, 0f, 6f), outline: 0f, transparent: true);
        var canvas = scene.CreateObject("canvas").AddComponent<Canvas>();
        var panel = scene.CreateObject("panel", canvas.Transform);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 200f);
        panel.AddComponent<Mossgrove.Platform.UI.Image>().Color = new UiColor(1f, 0.5f, 0f);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "steady draw check");
        var renderer = new SceneRenderer();
        var overlay = new UiRenderer(renderer.Counter);
        try
        {
            // Warm-up frames let first-use work such as shader loading, buffer growth and lazy
            // caches happen before memory is measured.
            for (var i = 0; i < 5; i++)
            {
                DrawFrame(scene, renderer, overlay);
            }

            // The figure covers this thread alone, so work on other threads cannot disturb the
            // comparison.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 30; i++)
            {
                DrawFrame(scene, renderer, overlay);
            }

            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            // The opaque pass hands its pixels to the driver early; on a desktop the GL library is there to ask.
            Assert.True(DriverFlush.IsAvailable);
            // The cube behind the camera is skipped; the outlined one ahead draws its hull too, and the UI panel is one batch.
            Assert.Equal(2 + 1 + 1 + 1, renderer.Counter.DrawCalls);
            // Four box draws reach the view, body and hull of the outlined cube plus the plain and
            // the transparent one, and the panel's rectangle adds two triangles.
            Assert.Equal(4 * box.TriangleCount + 2, renderer.Counter.Triangles);
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void MeshesFarOff_DrawFromCoarserCopies_NearOnesInFull()
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        var sphere = MeshFactory.Sphere(0.5f, 24);
        AddCube(scene, sphere, new Vector3(0f, 0f, 2f), outline: 0f, transparent: false);
        AddCube(scene, sphere, new Vector3(0f, 0f, 400f), outline: 0f, transparent: false);
        var coarsest = sphere;
        // Follows the chain of simplified copies to its end, the one with no Coarser, which is
        // what the sphere 400 units away is expected to use.
        while (coarsest.Coarser != null)
        {
            coarsest = coarsest.Coarser;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "detail check");
        var renderer = new SceneRenderer();
        var overlay = new UiRenderer(renderer.Counter);
        try
        {
            DrawFrame(scene, renderer, overlay);

            // With no outlines and no UI, the total is one full sphere plus one coarsest copy;
            // drawing both in full would give twice sphere.TriangleCount.
            Assert.Equal(sphere.TriangleCount + coarsest.TriangleCount, renderer.Counter.Triangles);
        }
        finally
        {
            overlay.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void DrawFrame(Scene scene, SceneRenderer renderer, UiRenderer overlay)
    {
        // Must come before any drawing, or the counts of earlier frames would add to this one.
        renderer.Counter.BeginFrame();
        Raylib.BeginDrawing();
        renderer.Render(scene, WIDTH, HEIGHT);
        overlay.Draw(scene);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Works for any mesh, spheres included; an outline of 0 adds no hull draw, and transparent
    /// also halves the alpha.
    /// </summary>
    private static void AddCube(Scene scene, MeshData mesh, Vector3 position, float outline, bool transparent)
    {
        var cube = scene.CreateObject("cube");
        cube.Transform.LocalPosition = position;
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(new Vector4(0.2f, 0.6f, 1f, transparent ? 0.5f : 1f)) { OutlineWidth = outline, Transparent = transparent };
    }
}
