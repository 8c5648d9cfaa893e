using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Minigames;

/// <summary>The tap-dunk's hint; the dunk it shows always goes in.</summary>
public sealed class TapDunkMinigameView : MinigameViewBase
{
    public override void SetupMinigameView(Transform player)
    {
    }

    public override MinigameSuccessRate IsSuccess() => MinigameSuccessRate.RATE_NORMAL;
}
