using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Minigames;

/// <summary>What a dunk minigame shows in the jump-dunk popup, and the judge of how it went.</summary>
public abstract class MinigameViewBase : Component
{
    /// <param name="player">the current character's animated model</param>
    public abstract void SetupMinigameView(Transform player);

    public abstract MinigameSuccessRate IsSuccess();

    public virtual void ShowMinigameView()
    {
    }
}
