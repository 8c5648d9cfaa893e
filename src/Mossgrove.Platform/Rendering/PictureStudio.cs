using System.Numerics;
using Mossgrove.Platform.Core;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Renders a model picture off screen through the toon shader: the model's meshes framed to
/// fit, drawn at twice the size into a transient render texture, read back and scaled down
/// for smooth edges (render textures have no multisampling). Needs a GL context.
/// </summary>
internal sealed class PictureStudio
{
    private const int SUPERSAMPLE = 2;
    private const float FIELD_OF_VIEW = 30f;
    private const float DEG_TO_RAD = MathF.PI / 180f;
    // Room around the model, so outlines and a little air fit inside the frame.
    private const float MARGIN = 1.1f;

    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _transparent = new();

    public void Render(ModelPicture picture, ToonShader shader)
    {
        if (picture.Request.Model is not { IsDestroyed: false } model)
        {
            return;
        }

        Collect(model, isRoot: true);
        if (_opaque.Count + _transparent.Count > 0)
        {
            Draw(picture, shader);
        }

        // The lists would otherwise keep the model's renderers alive after it is gone.
        _opaque.Clear();
        _transparent.Clear();
    }

    private unsafe void Draw(ModelPicture picture, ToonShader shader)
    {
        var request = picture.Request;
        var rotation = EulerAngles.ToQuaternion(request.ViewAngles);
        var aspect = request.Width / (float)request.Height;
        var (eye, near, far) = Frame(rotation, aspect);
        var target = float.IsFinite(eye.X + eye.Y + eye.Z + far)
            ? Raylib.LoadRenderTexture(request.Width * SUPERSAMPLE, request.Height * SUPERSAMPLE)
            : default;
        if (target.Id == 0)
        {
            return;
        }

        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        var view = Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var light = request.LightOrDefault;
        var direction = light.Direction.LengthSquared() > 1e-12f ? light.Direction : PictureLight.Default.Direction;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        SceneRenderer.Begin3D(Camera.Perspective(FIELD_OF_VIEW, aspect, near, far), view);
        shader.SetFrame(Vector3.Normalize(Vector3.Transform(direction, rotation)), light.Color, light.Ambient, eye);
        MeshPasses.DrawInOrder(_opaque, shader);
        Rlgl.DisableDepthMask();
        MeshPasses.DrawInOrder(_transparent, shader);
        SceneRenderer.End3D();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // GL reads rows from the bottom; the picture's run from the top.
        Raylib.ImageFlipVertical(ref image);
        picture.Store((IntPtr)image.Data, image.Width, image.Height);
        Raylib.UnloadImage(image);
    }

    /// <summary>The model's meshes: the root counts even while hidden (pictured models usually are), its children only while active.</summary>
    private void Collect(SceneObject sceneObject, bool isRoot)
    {
        if (sceneObject.IsDestroyed || (!isRoot && !sceneObject.ActiveSelf))
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Enabled: true, Visible: true, Mesh: not null, Material: not null } renderer)
            {
                (renderer.Material.Transparent ? _transparent : _opaque).Add(renderer);
            }
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i).SceneObject, isRoot: false);
        }
    }

    /// <summary>
    /// Where the camera stands to fit every vertex: centred on the model's extent across the
    /// view, then backed off until the outermost vertex sits inside the field of view.
    /// </summary>
    private (Vector3 Eye, float Near, float Far) Frame(Quaternion rotation, float aspect)
    {
        var toView = Quaternion.Inverse(rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in ViewSpaceVertices(toView))
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        var centre = (min + max) * 0.5f;
        var tanY = MathF.Tan(FIELD_OF_VIEW * DEG_TO_RAD * 0.5f) / MARGIN;
        var tanX = tanY * aspect;
        // A vertex at depth z (from the centre) fits when |x| <= (distance + z) * tanX, and so for y.
        var distance = 0f;
        foreach (var point in ViewSpaceVertices(toView))
        {
            var offset = point - centre;
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(offset.X) / tanX, MathF.Abs(offset.Y) / tanY) - offset.Z);
        }

        var depth = max.Z - min.Z;
        distance = MathF.Max(distance, depth * 0.5f + 0.01f);
        var eyeInView = centre - new Vector3(0f, 0f, distance);
        var near = MathF.Max(0.01f, distance - depth);
        return (Vector3.Transform(eyeInView, rotation), near, distance + depth + 1f);
    }

    private IEnumerable<Vector3> ViewSpaceVertices(Quaternion toView)
    {
        foreach (var list in new[] { _opaque, _transparent })
        {
            foreach (var renderer in list)
            {
                var toWorld = renderer.Transform.LocalToWorld;
                foreach (var position in renderer.Mesh!.Positions)
                {
                    yield return Vector3.Transform(Vector3.Transform(position, toWorld), toView);
                }
            }
        }
    }
}
