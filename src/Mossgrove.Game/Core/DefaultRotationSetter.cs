using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>Puts its object back to a stored local rotation whenever it is shown.</summary>
public sealed class DefaultRotationSetter : Component
{
    public Vector3 rotation;

    protected override void OnEnable() => Transform.LocalEulerAngles = rotation;
}
