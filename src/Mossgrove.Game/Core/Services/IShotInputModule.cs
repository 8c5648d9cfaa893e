namespace Mossgrove.Game.Core.Services;

/// <summary>What the level flow asks of the shot input: show or hide it, re-arm it after a stage, reset it.</summary>
public interface IShotInputModule
{
    void SetControllerVisible(bool visible);

    /// <summary>A stage ended: with a win the input re-arms 1.5 s later unless the level was won; after a miss 0.75 s later.</summary>
    void JumpNextStage(bool win, bool firstField, bool afterMiss);

    void ResetState();
}
