using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>Shows and hides the object that carries the input controller; shots arrive through <see cref="GameManager.MakeShot"/>.</summary>
public sealed class HolderShotInputModule : IShotInputModule
{
    private readonly SceneObject? _holder;

    public HolderShotInputModule(SceneObject? holder) => _holder = holder;

    public void SetControllerVisible(bool visible) => _holder?.SetActive(visible);

    public void JumpNextStage(bool win, bool firstField, bool afterMiss)
    {
    }

    public void ResetState()
    {
    }
}
