using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field;

/// <summary>A platform block that rises 20 units out of the ground or sinks into it, then waits at its next place.</summary>
public sealed class LandShowComponent : Component
{
    public const float HIDDEN_DEPTH = -20f;

    public bool isShow = true;
    public float lerpTime = 1.8f;
    public float currentLerpTime;
    public bool isMoveFromStart;

    private Vector3 _positionAfterHide;
    private bool _forceAnimation;
    private bool _settled;

    /// <summary>Where a hidden platform goes to wait once it has sunk.</summary>
    public Vector3 PositionAfterHide => _positionAfterHide;

    public void SetState(bool state, Vector3 positionAfterHide, bool force)
    {
        currentLerpTime = 0f;
        _settled = false;
        isShow = state;
        _positionAfterHide = positionAfterHide;
        _forceAnimation = force;
        if (force)
        {
            Transform.Position = new Vector3(positionAfterHide.X, state ? positionAfterHide.Y : HIDDEN_DEPTH, positionAfterHide.Z);
        }
    }

    /// <summary>Writes a text to the platform's two number labels, "PlatformNumber" and "PlatformNumberSide".</summary>
    public Action<string>? labelWriter;

    public void SetPlatformText(string text) => labelWriter?.Invoke(text);

    protected override void Awake()
    {
        if (!isMoveFromStart)
        {
            currentLerpTime = lerpTime;
            _positionAfterHide = Transform.Position;
            _settled = true;
        }
    }

    protected override void Update()
    {
        // A settled platform leaves its transform alone: moving it, even in place, would wake
        // a ball resting on it and the shot could never end at rest.
        if (_settled)
        {
            return;
        }

        currentLerpTime = MathF.Min(currentLerpTime + Clock.DeltaTime, lerpTime);
        _settled = currentLerpTime >= lerpTime;
        if (_forceAnimation)
        {
            return;
        }

        var u = lerpTime > 0f ? currentLerpTime / lerpTime : 1f;
        var s = Math.Clamp(u * u * u * (u * (6f * u - 15f) + 10f), 0f, 1f);
        var local = Transform.LocalPosition;
        if (isShow)
        {
            Transform.LocalPosition = local with { Y = -HIDDEN_DEPTH * s + HIDDEN_DEPTH };
            return;
        }

        Transform.LocalPosition = local with { Y = HIDDEN_DEPTH * s };
        if (s == 1f)
        {
            var position = Transform.Position;
            Transform.Position = new Vector3(_positionAfterHide.X, position.Y, _positionAfterHide.Z);
        }
    }
}
