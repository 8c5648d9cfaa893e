using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Draws a scene through its chosen (else first active) camera: model pictures still waiting, any
/// canvas marked to lie under the scene, opaque meshes near to far (repeats of one mesh and material
/// in one instanced call) and then their ink hulls, the sky where they left room, transparent meshes far to near, world texts, then particles and trails. Meshes wholly
/// outside the view are skipped. Call between raylib's BeginDrawing and EndDrawing; GPU resources
/// are made on first use.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Without multisampling a thinner line breaks into dots, so far outlines keep this width in pixels.</summary>
    public const float MIN_OUTLINE_PIXELS = 1f;

    // Just short of the far clip plane in normalised depth, so the sky passes only where nothing was drawn.
    private const float SKY_DEPTH = 1f - 1e-6f;

    private readonly RenderQueue _queue = new();
    private readonly UiRenderer _underlay;
    private readonly List<VisibleMesh> _visible = new();
    // Cached once: a method group passed to Sort would be a new delegate every frame.
    private readonly Comparison<VisibleMesh> _nearToFar = static (a, b) => a.Reach.CompareTo(b.Reach);
    private readonly InstanceGroups _groups = new();
    private Matrix4x4[] _instances = new Matrix4x4[16];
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
            DrawSkyOnScreen(camera, width, height);
            _underlay.DrawPrepared(width, height);
        }

        Begin3D(camera.ProjectionMatrix, camera.ViewMatrix);
        Counter.Flushed();
        _shader.SetFrame(_queue.Light, camera.ViewPosition);
        var viewProjection = camera.ViewProjectionMatrix;
        DrawOpaque(_shader, viewProjection, camera.ViewPosition, MIN_OUTLINE_PIXELS * PixelPerDepth(camera, height));
        Rlgl.DisableDepthMask();
        if (!skyFirst)
        {
            DrawSkyBehind(camera);
        }

        DrawTransparent(_shader, viewProjection);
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
    private static void LoadMatrices(Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibBridge.ToRaylib(view));
    }

    /// <summary>The sky's gradient over the whole target, before anything else is drawn.</summary>
    private void DrawSkyOnScreen(Camera camera, int width, int height)
    {
        if (camera.SkyTopColor is { } top)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, RaylibBridge.ToColor(top), RaylibBridge.ToColor(camera.BackgroundColor));
            Counter.Batched(Rlgl.GetTextureIdDefault(), 2);
        }
    }

    /// <summary>
    /// The sky's gradient as a quad at the far end of the depth range, drawn after the opaque meshes, so
    /// that software GL shades only the pixels they leave uncovered rather than the whole target twice.
    /// The same gradient from top to bottom as drawn on the screen, since the quad lies square to the view.
    /// </summary>
    private void DrawSkyBehind(Camera camera)
    {
        if (camera.SkyTopColor is not { } skyTop)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Counter.Flushed();
        LoadMatrices(Matrix4x4.Identity, Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        var top = RaylibBridge.ToColor(skyTop);
        var bottom = RaylibBridge.ToColor(camera.BackgroundColor);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        SkyCorner(-1f, 1f, top);
        SkyCorner(-1f, -1f, bottom);
        SkyCorner(1f, -1f, bottom);
        SkyCorner(1f, 1f, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Counter.Batched(Rlgl.GetTextureIdDefault(), 2);
        Rlgl.DrawRenderBatchActive();
        Counter.Flushed();
        LoadMatrices(camera.ProjectionMatrix, camera.ViewMatrix);
        RaylibBridge.CullHiddenFaces();
    }

    private static void SkyCorner(float x, float y, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, SKY_DEPTH);
    }

    /// <summary>Draws meshes in list order, each one's ink hull just before it: for pictures, where every mesh is in view.</summary>
    internal static void DrawMeshes(IReadOnlyList<MeshRenderer> renderers, ToonShader shader)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var model = renderer.Transform.LocalToWorld;
            var hull = HullWidth(renderer);
            if (hull > 0f)
            {
                RaylibBridge.CullVisibleFaces();
                shader.DrawHull(renderer.Mesh!, renderer.Material!, model, hull);
            }

            RaylibBridge.CullHiddenFaces();
            shader.Draw(renderer.Mesh!, renderer.Material!, model);
        }
    }

    /// <summary>The world size of one pixel at unit depth ahead of the camera.</summary>
    private static float PixelPerDepth(Camera camera, int height) =>
        2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Math.Max(height, 1);

    /// <summary>The outline width in the mesh's own units, so the hull keeps its world width whatever the object's scale.</summary>
    private static float HullWidth(MeshRenderer renderer)
    {
        var width = renderer.Material!.OutlineWidth;
        if (width <= 0f)
        {
            return 0f;
        }

        return width / MathF.Max(LargestScale(renderer), 1e-4f);
    }

    private static float LargestScale(MeshRenderer renderer)
    {
        var scale = renderer.Transform.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>
    /// Opaque meshes that can reach the view, near to far so hidden surfaces fail the depth test
    /// before they are shaded; then all ink hulls, which only show where no surface lies in front.
    /// A mesh counts as far as its far side reaches, so the ground, vast and under everything, comes
    /// last instead of being shaded where the meshes on it will cover it.
    /// </summary>
    private void DrawOpaque(ToonShader shader, Matrix4x4 viewProjection, Vector3 eye, float minOutlinePerDepth)
    {
        _visible.Clear();
        var opaque = _queue.Opaque;
        for (var i = 0; i < opaque.Count; i++)
        {
            var renderer = opaque[i];
            var model = renderer.Transform.LocalToWorld;
            var hull = HullWidth(renderer);
            var bounds = renderer.Mesh!.Bounds;
            if (ViewCull.CanShow(bounds, model * viewProjection, hull))
            {
                var minHull = hull > 0f ? hull / renderer.Material!.OutlineWidth * minOutlinePerDepth : 0f;
                var reach = Vector3.Distance(Vector3.Transform(bounds.Center, model), eye) + 0.5f * bounds.Size.Length() * LargestScale(renderer);
                _visible.Add(new VisibleMesh(renderer, model, hull, minHull, reach));
            }
        }

        _visible.Sort(_nearToFar);
        _groups.Build(_visible);
        RaylibBridge.CullHiddenFaces();
        for (var group = 0; group < _groups.Count; group++)
        {
            DrawGroup(shader, _groups[group], viewProjection, hull: false);
        }

        RaylibBridge.CullVisibleFaces();
        for (var group = 0; group < _groups.Count; group++)
        {
            DrawGroup(shader, _groups[group], viewProjection, hull: true);
        }

        RaylibBridge.CullHiddenFaces();
    }

    /// <summary>
    /// Transparent meshes that can reach the view, in the queue's far-to-near order, each one's ink hull
    /// just before it; runs of the same look draw as one.
    /// </summary>
    private void DrawTransparent(ToonShader shader, Matrix4x4 viewProjection)
    {
        _visible.Clear();
        var transparent = _queue.Transparent;
        for (var i = 0; i < transparent.Count; i++)
        {
            var renderer = transparent[i];
            var model = renderer.Transform.LocalToWorld;
            var hull = HullWidth(renderer);
            if (ViewCull.CanShow(renderer.Mesh!.Bounds, model * viewProjection, hull))
            {
                _visible.Add(new VisibleMesh(renderer, model, hull, 0f, 0f));
            }
        }

        _groups.Build(_visible, keepOrder: true);
        for (var group = 0; group < _groups.Count; group++)
        {
            if (_visible[_groups.Member(_groups[group].Start)].HullWidth > 0f)
            {
                RaylibBridge.CullVisibleFaces();
                DrawGroup(shader, _groups[group], viewProjection, hull: true);
            }

            RaylibBridge.CullHiddenFaces();
            DrawGroup(shader, _groups[group], viewProjection, hull: false);
        }
    }

    /// <summary>Draws one group's surfaces or ink hulls: a lone mesh by itself, repeats in one instanced call.</summary>
    private void DrawGroup(ToonShader shader, (int Start, int Count) group, Matrix4x4 viewProjection, bool hull)
    {
        var first = _visible[_groups.Member(group.Start)];
        if (hull && first.HullWidth <= 0f)
        {
            return;
        }

        var mesh = first.Renderer.Mesh!;
        var material = first.Renderer.Material!;
        if (group.Count == 1)
        {
            if (hull)
            {
                shader.DrawHull(mesh, material, first.Model, first.HullWidth, first.MinHullPerDepth);
            }
            else
            {
                shader.Draw(mesh, material, first.Model);
            }

            return;
        }

        if (_instances.Length < group.Count)
        {
            Array.Resize(ref _instances, group.Count);
        }

        for (var i = 0; i < group.Count; i++)
        {
            var member = _visible[_groups.Member(group.Start + i)];
            _instances[i] = hull
                ? ToonShader.InstanceTransform(member.Model, member.HullWidth, member.MinHullPerDepth)
                : ToonShader.InstanceTransform(member.Model);
        }

        shader.DrawInstanced(mesh, material, _instances.AsSpan(0, group.Count), viewProjection, hull);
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
