using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Draws a scene through its chosen (else first active) camera: model pictures still waiting,
/// the sky and any canvas marked to lie under the scene, opaque meshes (ink hulls first), then
/// transparent meshes far to near, world texts, then particles and trails. Call between
/// raylib's BeginDrawing and EndDrawing; GPU resources are made on first use.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly UiRenderer _underlay;
    private ToonShader? _shader;

    public SceneRenderer() => _underlay = new UiRenderer(Counter);

    public RenderQueue Queue => _queue;

    /// <summary>What the frames drawn so far handed the GPU; the caller starts each frame's count.</summary>
    public DrawCounter Counter { get; } = new();

    public void Render(Scene scene, int width, int height)
    {
        _shader ??= new ToonShader(Counter);
        scene.GetSystem<ModelPictureCache>()?.RenderPending(_shader);
        _queue.Gather(scene);
        var camera = _queue.Camera;
        if (camera == null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        camera.PixelWidth = width;
        camera.PixelHeight = height;
        DrawSky(camera, width, height);
        _underlay.DrawUnderScene(scene);

        Begin3D(camera.ProjectionMatrix, camera.ViewMatrix);
        Counter.Flushed();
        _shader.SetFrame(_queue.Light, camera.ViewPosition);
        DrawMeshes(_queue.Opaque, _shader);
        Rlgl.DisableDepthMask();
        DrawMeshes(_queue.Transparent, _shader);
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
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(view));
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

    public void Dispose() => _shader?.Dispose();

    private void DrawSky(Camera camera, int width, int height)
    {
        var bottom = RaylibBridge.ToColor(camera.BackgroundColor);
        Raylib.ClearBackground(bottom);
        if (camera.SkyTopColor is { } top)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, RaylibBridge.ToColor(top), bottom);
            Counter.Batched(Rlgl.GetTextureIdDefault(), 2);
        }
    }

    internal static void DrawMeshes(IReadOnlyList<MeshRenderer> renderers, ToonShader shader)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var material = renderer.Material!;
            var model = renderer.Transform.LocalToWorld;
            if (material.OutlineWidth > 0f)
            {
                RaylibBridge.CullVisibleFaces();
                var scale = renderer.Transform.LossyScale;
                var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
                shader.Draw(renderer.Mesh!, material, model, material.OutlineWidth / MathF.Max(largest, 1e-4f));
            }

            RaylibBridge.CullHiddenFaces();
            shader.Draw(renderer.Mesh!, material, model, 0f);
        }
    }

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
