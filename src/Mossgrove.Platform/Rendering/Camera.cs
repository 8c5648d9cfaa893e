using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward axis. Screen points are in pixels
/// with the origin at the bottom-left (y up), as the game and the UI canvas use them.
/// </summary>
public sealed class Camera : Component
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    private float _shakeDuration;
    private float _shakeRemaining;
    private float _shakeStrength;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Vector4 BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f, 1f);

    /// <summary>When set, the sky fades from <see cref="BackgroundColor"/> at the bottom to this at the top.</summary>
    public Vector4? SkyTopColor { get; set; }

    /// <summary>Size of the picture the camera draws into; the window keeps it current.</summary>
    public int PixelWidth { get; set; } = 540;

    public int PixelHeight { get; set; } = 960;

    public float Aspect => PixelHeight > 0 ? PixelWidth / (float)PixelHeight : 1f;

    /// <summary>The shake's offset this frame, added to the transform's position only when drawing and picking.</summary>
    public Vector3 ShakeOffset { get; private set; }

    public bool IsShaking => _shakeRemaining > 0f;

    public Vector3 ViewPosition => Transform.Position + ShakeOffset;

    /// <summary>The transform's world position and rotation, shake left out.</summary>
    public CameraPose Pose => new(Transform.Position, Transform.Rotation);

    /// <summary>Shakes the view for <paramref name="duration"/> game seconds by up to <paramref name="strength"/> units, fading linearly.</summary>
    public void Shake(float duration, float strength)
    {
        if (duration <= 0f || strength <= 0f)
        {
            return;
        }

        _shakeDuration = duration;
        _shakeRemaining = duration;
        _shakeStrength = strength;
    }

    /// <summary>World to view space: x right, y up, z forward (the world's own handedness).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(ViewPosition);
            return Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View space to clip space; see <see cref="Perspective"/>.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// View space to clip space as the GPU expects it (depth −1 at near, +1 at far, w = distance
    /// ahead). Our view space looks along +z while the graphics library's looks along −z; taking
    /// w from +z here is the one place the left-handed world meets the right-handed library, so
    /// +x lands on the right of the screen without mirroring anything else.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float nearClip, float farClip)
    {
        var f = 1f / MathF.Tan(fieldOfView * DEG_TO_RAD * 0.5f);
        var range = farClip - nearClip;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (farClip + nearClip) / range, 1f,
            0f, 0f, -2f * farClip * nearClip / range, 0f);
    }

    /// <summary>Pixels from the bottom-left in x and y; z is the distance ahead of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        return new Vector3(
            (clip.X / w + 1f) * 0.5f * PixelWidth,
            (clip.Y / w + 1f) * 0.5f * PixelHeight,
            clip.W);
    }

    /// <summary>The ray from the camera through a screen point (pixels, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var tanHalf = MathF.Tan(FieldOfView * DEG_TO_RAD * 0.5f);
        var ndcX = screen.X / PixelWidth * 2f - 1f;
        var ndcY = screen.Y / PixelHeight * 2f - 1f;
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        return new Ray(ViewPosition, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    protected internal override void LateUpdate()
    {
        if (_shakeRemaining <= 0f)
        {
            ShakeOffset = Vector3.Zero;
            return;
        }

        _shakeRemaining = MathF.Max(0f, _shakeRemaining - Clock.DeltaTime);
        var amplitude = _shakeStrength * _shakeRemaining / _shakeDuration;
        ShakeOffset = (Transform.Right * CosmeticRandom.Range(-1f, 1f) + Transform.Up * CosmeticRandom.Range(-1f, 1f)) * amplitude;
    }
}
