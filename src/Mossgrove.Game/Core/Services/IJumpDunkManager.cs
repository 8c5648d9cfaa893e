using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>The dunk finale's entry points into the level flow.</summary>
public interface IJumpDunkManager
{
    bool CanPlayJumpDunk(Player player, LevelData level);

    void IncrementDunks();

    void ResetManager();

    void ResetJumpDunkAnimation();

    void PlayJumpDunkAnimation(SceneObject ball, SceneObject? fakeBall, Transform? ringTarget);

    void SetPlayerAnimator(Animator? animator);
}
