/*
 * Gathers the game's test scenes into one sorted list and finds them by name. The first use of
 * All, directly or through Find, runs Collect, which joins the single scenes with the members of
 * each set; later uses get the same list. The scene objects are therefore shared, and anything a
 * scene remembers from its last Build is seen by all its users.
 */
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Content.Engine;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Content.Obstacles;
using Mossgrove.Game.Content.RenderScenes;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Minigames.TestScenes;
using Mossgrove.Game.UI.TestScenes;

namespace Mossgrove.Game.Content;

/// <summary>
/// Every test scene of the game, named here one by one rather than looked up by reflection, so
/// the trimmed release still has them all. A new scene or set of scenes is added to the list.
/// </summary>
public static class TestSceneCatalog
{
    private static readonly Lazy<IReadOnlyList<ITestScene>> _all = new(Collect);

    public static IReadOnlyList<ITestScene> All => _all.Value;

    /// <summary>
    /// Ignores case, so "BALL" finds "ball", but needs the whole name. Walks the sorted list,
    /// returns the first match, and gives null when there is none.
    /// </summary>
    public static ITestScene? Find(string name)
    {
        foreach (var scene in All)
        {
            if (string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return scene;
            }
        }

        return null;
    }

    private static ITestScene[] Singles() =>
    [
        new BallsTestScene(),
        new BallTestScene(),
        new CameraMoveTestScene(),
        new CharacterLineupTestScene(),
        new GameTestScene(),
        new GameWithScreensTestScene(),
        new LoadingTestScene(),
        new LongListTestScene(),
        new ModelPicturesTestScene(),
        new PagedCardsTestScene(),
        new PauseTestScene(),
        new RingFinalTestScene(),
        new RingTestScene(),
        new TextFieldTestScene(),
        new TextWrapTestScene(),
        new WorldTestScene(),
        new WorldTextTestScene(),
    ];

    private static ITestSceneSet[] Sets() =>
    [
        new CharacterTestScenes(),
        new DefenderTestScenes(),
        new DunkTestScenes(),
        new LeagueTestScenes(),
        new ObstacleTestScenes(),
        new ScreenTestScenes(),
        new ShopTestScenes(),
        new TutorialTestScenes(),
    ];

    private static IReadOnlyList<ITestScene> Collect()
    {
        var scenes = new List<ITestScene>(Singles());
        foreach (var set in Sets())
        {
            scenes.AddRange(set.Scenes);
        }

        // Ordinal order doesn't depend on the machine's culture or on the order of the lists
        // above. Scenes with equal names may land in either order, so names should be unique.
        scenes.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return scenes;
    }
}
