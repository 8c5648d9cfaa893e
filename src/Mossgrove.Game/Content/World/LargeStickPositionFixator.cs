using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>Grows the pole with the board's height so the pole's top stays at the holder arm.</summary>
public sealed class LargeStickPositionFixator : Component
{
    /// <summary>The stick's model is this tall at a height scale of 1, so the scale formula gives the board's height.</summary>
    public const float MODEL_HEIGHT = Config.MAX_RING_PATH_VERTICAL / 0.025f;

    public Transform? Target { get; set; }

    public static float HeightScale(float targetLocalY) => targetLocalY * 0.025f / Config.MAX_RING_PATH_VERTICAL;

    protected override void LateUpdate()
    {
        if (Target == null)
        {
            return;
        }

        var scale = Transform.LocalScale;
        var height = HeightScale(Target.LocalPosition.Y);
        if (scale.Y != height)
        {
            Transform.LocalScale = new Vector3(scale.X, height, scale.Z);
        }
    }
}
