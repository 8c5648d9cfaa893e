using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>A gentle breathing of the scale that draws the eye to something ready to take.</summary>
public sealed class AttractPulse : Component
{
    public const float AMPLITUDE = 0.06f;
    public const float RATE = 5f;

    private bool _on;

    public bool On
    {
        get => _on;
        set
        {
            _on = value;
            if (!value)
            {
                Transform.LocalScale = Vector3.One;
            }
        }
    }

    protected override void Update()
    {
        if (_on)
        {
            var scale = 1f + AMPLITUDE * MathF.Sin(Clock.UnscaledTime * RATE);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
