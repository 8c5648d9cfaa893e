/*
 * Pairs each dunk moment with the minigame it occurs in, as DunkSceneDirector expects.
 */
using Mossgrove.Game.Content;

namespace Mossgrove.Game.Minigames.TestScenes;

/// <summary>The dunk finale's test scenes, one per moment worth a look.</summary>
public sealed class DunkTestScenes : ITestSceneSet
{
    /// <summary>
    /// Each read makes new scenes, so take Director from the very instance that was built.
    /// </summary>
    public IEnumerable<ITestScene> Scenes =>
    [
        new DunkTestScene("dunk-leap", JumpDunkManager.MINIGAME_TAP_GREEN, DunkMoment.LEAP),
        new DunkTestScene("dunk-tap-green", JumpDunkManager.MINIGAME_TAP_GREEN, DunkMoment.BAR),
        new DunkTestScene("dunk-slow-tap-dunk", JumpDunkManager.MINIGAME_TAP_DUNK, DunkMoment.SLOW_DUNK),
        new DunkTestScene("dunk-shattered-board", JumpDunkManager.MINIGAME_TAP_GREEN, DunkMoment.SHATTERED),
    ];
}
