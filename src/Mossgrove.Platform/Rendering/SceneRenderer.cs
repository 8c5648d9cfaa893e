using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Draws a scene through its chosen (else first active) camera: model pictures still waiting, any
/// canvas marked to lie under the scene, opaque meshes near to far and then their ink hulls, the sky
/// where they left room, transparent meshes far to near, world texts, then particles and trails;
/// repeats of one mesh and look share an instanced call, and meshes wholly outside the view are skipped. Call between raylib's BeginDrawing and EndDrawing; GPU resources
/// are made on first use.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Without multisampling a thinner line breaks into dots, so far outlines keep this width in pixels.</summary>
    public const float MIN_OUTLINE_PIXELS = 1f;

    private readonly RenderQueue _queue = new();
    private readonly UiRenderer _underlay;
    private readonly MeshPasses _meshes = new();
    private ToonShader? _shader;

    public SceneRenderer() => _underlay = new UiRenderer(Counter);

    public RenderQueue Queue => _queue;

    /// <summary>What the frames drawn so far handed the GPU; the caller starts each frame's count.</summary>
    public DrawCounter Counter { get; } = new();

    /// <summary>
    /// Renders the model pictures still waiting, each into its own texture; a frame drawn into a
    /// texture of its own calls this first, since a picture's texture pass ends the frame's.
    /// </summary>
    public void RenderPendingPictures(Scene scene)
    {
        _shader ??= new ToonShader(Counter);
        scene.GetSystem<ModelPictureCache>()?.RenderPending(_shader);
    }

    public void Render(Scene scene, int width, int height)
    {
        _shader ??= new ToonShader(Counter);
        RenderPendingPictures(scene);
        _queue.Gather(scene);
        var camera = _queue.Camera;
        if (camera == null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        camera.PixelWidth = width;
        camera.PixelHeight = height;
        Raylib.ClearBackground(RaylibBridge.ToColor(camera.BackgroundColor));
        // Behind a backdrop canvas the sky must come first; otherwise it fills only what the meshes leave.
        var skyFirst = _underlay.PrepareUnderScene(scene, width, height);
        if (skyFirst)
        {
            SkyDrawer.DrawOnScreen(camera, width, height, Counter);
            _underlay.DrawPrepared(width, height);
        }

        Begin3D(camera.ProjectionMatrix, camera.ViewMatrix);
        Counter.Flushed();
        _shader.SetFrame(_queue.Light, camera.ViewPosition);
        var viewProjection = camera.ViewProjectionMatrix;
        var pixelPerDepth = PixelPerDepth(camera, height);
        _meshes.DrawOpaque(_queue.Opaque, _shader, viewProjection, camera.ViewPosition, pixelPerDepth);
        Rlgl.DisableDepthMask();
        if (!skyFirst)
        {
            SkyDrawer.DrawBehind(camera, Counter);
        }

        _meshes.DrawTransparent(_queue.Transparent, _shader, viewProjection, camera.ViewPosition, pixelPerDepth);
        WorldTextDrawer.Draw(_queue.Texts, camera.ViewPosition, Counter);
        DrawEffects(camera);
        End3D();
        Counter.Flushed();
    }

    /// <summary>Loads our projection and view into raylib's matrix stacks and turns depth testing on.</summary>
    internal static void Begin3D(Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        LoadMatrices(projection, view);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Flushes the 3D pass and puts back what raylib's 2D drawing expects.</summary>
    internal static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        RaylibBridge.RestoreDefaultCulling();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _shader?.Dispose();
        _underlay.Dispose();
    }

    /// <summary>Replaces the matrices of the 3D pass; leaves raylib in model-view mode, as its drawing expects.</summary>
    internal static void LoadMatrices(Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(view));
    }

    /// <summary>The world size of one pixel at unit depth ahead of the camera.</summary>
    private static float PixelPerDepth(Camera camera, int height) =>
        2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Math.Max(height, 1);

    private void DrawEffects(Camera camera)
    {
        if (_queue.Emitters.Count == 0 && _queue.Trails.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Counter.Flushed();
        Rlgl.DisableBackfaceCulling();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (var i = 0; i < _queue.Emitters.Count; i++)
        {
            EffectDrawer.DrawParticles(_queue.Emitters[i], right, up, Counter);
        }

        var now = camera.Clock.Time;
        for (var i = 0; i < _queue.Trails.Count; i++)
        {
            EffectDrawer.DrawTrail(_queue.Trails[i], camera.ViewPosition, now, Counter);
        }
    }
}
