using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>The shot input of the level flow over the game's input module and the object its controller sits on.</summary>
public sealed class InputModuleShotInput : IShotInputModule
{
    private readonly InputModule _module;
    private readonly SceneObject? _holder;

    public InputModuleShotInput(InputModule module, SceneObject? holder)
    {
        _module = module;
        _holder = holder;
    }

    public void SetControllerVisible(bool visible) => _holder?.SetActive(visible);

    public void JumpNextStage(bool win, bool firstField, bool afterMiss) => _module.JumpNextStage(win, firstField, afterMiss);

    public void ResetState() => _module.ResetState();
}
