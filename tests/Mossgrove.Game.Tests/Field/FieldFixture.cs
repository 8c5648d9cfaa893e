/*
 * Assembles scene objects and recording fakes in code, bundles them into a FieldSceneParts and
 * hands that to a real generator, which shares its player and path builder with the path fixture.
 * Tests adjust a level, call Prepare, and then read the results from the exposed objects. The
 * state is held per instance, so a test that builds its own fixture starts from an untouched
 * scene.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Field;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Field;

/// <summary>The field generator over a bare ring assembly, three lands, a path and 24 stand-in obstacles.</summary>
public sealed class FieldFixture
{
    public FieldFixture()
    {
        // Property initialisers run before this body, so Path, Motion, Looks, Obstacles and
        // LandTexts already exist here.
        var scene = Path.Scene;
        scene.CreateObject(PlayerBlockMover.TEMP_PARENT);
        Ring = scene.CreateObject("Ring");
        Board = scene.CreateObject("board", Ring.Transform).Transform;
        var hoop = scene.CreateObject("kolco", Board);
        Bonus = scene.CreateObject("Bonus", hoop.Transform);
        BoardFace = scene.CreateObject("Face", Board).AddComponent<MeshRenderer>();
        BoardFrame = scene.CreateObject("Frame", Board).AddComponent<MeshRenderer>();
        var lands = new List<LandShowComponent>();
        for (var i = 0; i < 3; i++)
        {
            var land = scene.CreateObject("Land" + i);
            land.Transform.Position = new Vector3(5f * i, 0f, 0f);
            var show = land.AddComponent<LandShowComponent>();
            // The lambda captures the show declared in this iteration, so each land writes under
            // its own key, and a later text replaces the earlier one.
            show.labelWriter = text => LandTexts[show] = text;
            lands.Add(show);
        }

        for (var k = 0; k < 24; k++)
        {
            // Names count from 1 while list indexes count from 0: obstacle kind 9 is "Obstacle9"
            // at index 8.
            Obstacles.Add(new FakeObstacle(scene.CreateObject("Obstacle" + (k + 1))));
        }

        var gemsRoot = scene.CreateObject("Gems");
        var ball = scene.CreateObject("Ball");
        Mover = scene.CreateObject("Player").AddComponent<PlayerBlockMover>();
        var parts = new FieldSceneParts
        {
            RingBase = Ring,
            BoardMotion = Motion,
            RingLooks = Looks,
            Ball = ball,
            Player = Mover,
            Lands = lands,
            Obstacles = Obstacles,
            CreateGem = parent => CreateGem(scene, parent),
            BonusGemsRoot = gemsRoot,
            BoardMaterials = [Normal, Final],
            PaintBoard = (first, second) => (BoardFace.Material, BoardFrame.Material) = (first, second),
        };
        Generator = new FieldGeneratorManager(parts, Path.Player, Path.Builder);
    }

    public PathFixture Path { get; } = new();

    private static SceneObject CreateGem(Scene scene, Transform parent)
    {
        var gem = scene.CreateObject("Gem", parent);
        gem.AddComponent<BonusGemAnimation>();
        return gem;
    }

    public SceneObject Ring { get; }

    public Transform Board { get; }

    public SceneObject Bonus { get; }

    public MeshRenderer BoardFace { get; }

    public MeshRenderer BoardFrame { get; }

    /// <summary>
    /// Tests tell the two materials apart by reference, so these instances must stay the same for
    /// the fixture's whole life.
    /// </summary>
    public Material Normal { get; } = new(Vector4.One);

    public Material Final { get; } = new(Vector4.Zero);

    public FakeBoardMotion Motion { get; } = new();

    public FakeRingLooks Looks { get; } = new();

    public List<IFieldObstacle> Obstacles { get; } = new();

    public PlayerBlockMover Mover { get; }

    public FieldGeneratorManager Generator { get; }

    /// <summary>Builds the path for <paramref name="level"/>, makes it the current level and prepares field <paramref name="field"/>.</summary>
    public void Prepare(LevelData level, int field, int levelIndex = 0, bool setObjects = true)
    {
        // The player gets its level and current field before the path is built, and the generator
        // runs last because it works with that same player and builder.
        Path.Player.SetLevelData(level);
        Path.Player.CurrentField = field;
        Path.Builder.BuildLevelPath(level, false);
        Generator.PrepareField(levelIndex, level, setObjects);
    }

    public Dictionary<LandShowComponent, string> LandTexts { get; } = new();

    /// <summary>
    /// Looks the land up through the generator's own list, so the index means the land's current
    /// role rather than its creation order. Throws when no text was ever written for that land.
    /// </summary>
    public string PlatformText(int land) => LandTexts[Generator.Lands[land]];
}
