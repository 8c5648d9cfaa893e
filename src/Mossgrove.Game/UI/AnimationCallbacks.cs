using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>Receives an animation's event and runs the callback set for it, if any.</summary>
public sealed class AnimationCallbacks : Component
{
    public Action? Callback0 { get; set; }

    public void OnCallback0() => Callback0?.Invoke();
}
