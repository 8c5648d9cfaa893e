using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// The mesh passes of a frame: which meshes can reach the view, in what order they are drawn, and
/// how repeats share one instanced call. The lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class MeshPasses
{
    private readonly List<VisibleMesh> _visible = new();
    // Cached once: a method group passed to Sort would be a new delegate every frame.
    private readonly Comparison<VisibleMesh> _nearToFar = static (a, b) => a.Reach.CompareTo(b.Reach);
    private readonly InstanceGroups _groups = new();
    // A mesh reaching closer than this to the eye is drawn in full.
    private const float NEAREST_DEPTH = 0.05f;

    private Matrix4x4[] _instances = new Matrix4x4[16];

    /// <summary>Draws meshes in list order, each one's ink hull just before it: for pictures, where every mesh is in view.</summary>
    public static void DrawInOrder(IReadOnlyList<MeshRenderer> renderers, ToonShader shader)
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

    /// <summary>
    /// Opaque meshes that can reach the view, near to far so hidden surfaces fail the depth test
    /// before they are shaded; then all ink hulls, which only show where no surface lies in front.
    /// A mesh counts as far as its far side reaches, so the ground, vast and under everything, comes
    /// last instead of being shaded where the meshes on it will cover it. Each is drawn in the
    /// coarsest copy that looks the same at its size on screen, <paramref name="pixelPerDepth"/> being
    /// the world size of a pixel one unit ahead of the eye.
    /// </summary>
    public void DrawOpaque(IReadOnlyList<MeshRenderer> opaque, ToonShader shader, Matrix4x4 viewProjection, Vector3 eye, float pixelPerDepth)
    {
        _visible.Clear();
        for (var i = 0; i < opaque.Count; i++)
        {
            var renderer = opaque[i];
            var model = renderer.Transform.LocalToWorld;
            var hull = HullWidth(renderer);
            var bounds = renderer.Mesh!.Bounds;
            if (ViewCull.CanShow(bounds, model * viewProjection, hull))
            {
                var minHull = hull > 0f ? hull / renderer.Material!.OutlineWidth * SceneRenderer.MIN_OUTLINE_PIXELS * pixelPerDepth : 0f;
                _visible.Add(Placed(renderer, model, hull, minHull, eye, pixelPerDepth));
            }
        }

        _visible.Sort(_nearToFar);
        _groups.Build(_visible);
        RaylibBridge.CullHiddenFaces();
        for (var group = 0; group < _groups.Count; group++)
        {
            DrawGroup(shader, _groups[group], viewProjection, hull: false);
        }

        // The surfaces' pixels are filled while the hulls are set up, and theirs while the rest of the frame is.
        DriverFlush.Now();
        RaylibBridge.CullVisibleFaces();
        for (var group = 0; group < _groups.Count; group++)
        {
            DrawGroup(shader, _groups[group], viewProjection, hull: true);
        }

        DriverFlush.Now();
        RaylibBridge.CullHiddenFaces();
    }

    /// <summary>
    /// Transparent meshes that can reach the view, in the queue's far-to-near order, each one's ink hull
    /// just before it; runs of the same look draw as one.
    /// </summary>
    public void DrawTransparent(IReadOnlyList<MeshRenderer> transparent, ToonShader shader, Matrix4x4 viewProjection, Vector3 eye, float pixelPerDepth)
    {
        _visible.Clear();
        for (var i = 0; i < transparent.Count; i++)
        {
            var renderer = transparent[i];
            var model = renderer.Transform.LocalToWorld;
            var hull = HullWidth(renderer);
            if (ViewCull.CanShow(renderer.Mesh!.Bounds, model * viewProjection, hull))
            {
                _visible.Add(Placed(renderer, model, hull, 0f, eye, pixelPerDepth));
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

        var mesh = first.Mesh;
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

    /// <summary>A visible mesh with its reach and the copy of its mesh that its nearest point on screen needs.</summary>
    private static VisibleMesh Placed(MeshRenderer renderer, Matrix4x4 model, float hull, float minHull, Vector3 eye, float pixelPerDepth)
    {
        var mesh = renderer.Mesh!;
        var scale = MathF.Max(LargestScale(renderer), 1e-4f);
        var radius = 0.5f * mesh.Bounds.Size.Length() * scale;
        var distance = Vector3.Distance(Vector3.Transform(mesh.Bounds.Center, model), eye);
        var nearest = MathF.Max(distance - radius, NEAREST_DEPTH);
        return new VisibleMesh(renderer, mesh.ForPixelSpan(nearest * pixelPerDepth / scale), model, hull, minHull, distance + radius);
    }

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
}
