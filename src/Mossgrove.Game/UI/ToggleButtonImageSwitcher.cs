using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>A settings button's two pictures: the on picture while its flag is set, the off picture otherwise.</summary>
public sealed class ToggleButtonImageSwitcher : Component
{
    private SceneObject _on = null!;
    private SceneObject _off = null!;

    public bool IsOn { get; private set; }

    internal void Bind(SceneObject on, SceneObject off)
    {
        _on = on;
        _off = off;
    }

    public void Show(bool isOn)
    {
        IsOn = isOn;
        ScreenElements.Show(_on, isOn);
        ScreenElements.Show(_off, !isOn);
    }
}
