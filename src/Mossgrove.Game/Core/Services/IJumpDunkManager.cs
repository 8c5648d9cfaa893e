using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>The dunk finale's entry points into the level flow.</summary>
public interface IJumpDunkManager
{
    bool CanPlayJumpDunk(Player player, LevelData level);

    /// <summary>True from the leap until the next level is entered: the dunk poses the character meanwhile.</summary>
    bool HoldsCharacter { get; }

    void IncrementDunks();

    void ResetManager();

    void ResetJumpDunkAnimation();

    void PlayJumpDunkAnimation(SceneObject ball, SceneObject? fakeBall, Transform? ringTarget);

    void SetPlayerAnimator(Animator? animator);
}
