using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>Never offers the dunk finale, so every last field is played as a thrown shot.</summary>
public sealed class NeverJumpDunkManager : IJumpDunkManager
{
    public bool CanPlayJumpDunk(Player player, LevelData level) => false;

    public void IncrementDunks()
    {
    }

    public void ResetManager()
    {
    }

    public void ResetJumpDunkAnimation()
    {
    }

    public void PlayJumpDunkAnimation(SceneObject ball, SceneObject? fakeBall, Transform? ringTarget)
    {
    }

    public void SetAnimator(Animator? animator)
    {
    }
}
