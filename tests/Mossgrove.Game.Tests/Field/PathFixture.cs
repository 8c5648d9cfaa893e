/*
 * Sets up what PathBuilderManager needs without building the game scene: an in-memory player, a
 * holder with parts and two lands. The constructor fills the holder first and hands it to the
 * builder last; tests then pass a level from Level to Builder and inspect the result through Part.
 */
using System.Numerics;
using Mossgrove.Game.Data;
using Mossgrove.Game.Field;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Field;

/// <summary>A path holder with parts that carry steps, a base and a gem, over two platform blocks along x.</summary>
public sealed class PathFixture
{
    /// <summary>
    /// A level needs its field count plus one parts, so the default of eight leaves spare parts for
    /// levels of up to six fields.
    /// </summary>
    public PathFixture(int partCount = 8)
    {
        Player = new Player(PreferenceStore.InMemory());
        Holder = Scene.CreateObject("Path");
        for (var i = 0; i < partCount; i++)
        {
            var part = Scene.CreateObject("Part" + i, Holder.Transform);
            var component = part.AddComponent<PathPartComponent>();
            component.firstStep = Scene.CreateObject("Step1", part.Transform);
            component.secondStep = Scene.CreateObject("Step2", part.Transform);
            component.basePanel = Scene.CreateObject("Base", part.Transform);
            component.gem = Scene.CreateObject("Gem", part.Transform);
        }

        Lands = [Scene.CreateObject("Land0").Transform, Scene.CreateObject("Land1").Transform];
        // The lands lie 5 units apart, the same distance the builder keeps between parts.
        Lands[1].Position = new Vector3(5f, 0f, 0f);
        Builder = new PathBuilderManager(Holder, Player, () => Lands);
    }

    public Scene Scene { get; } = new();

    public Player Player { get; }

    public SceneObject Holder { get; }

    public Transform[] Lands { get; }

    public PathBuilderManager Builder { get; }

    /// <summary>
    /// Indexes the builder's own list and not the order of creation here, so tests see the parts as
    /// the builder numbers them.
    /// </summary>
    public PathPartComponent Part(int index) => Builder.pathPartComponents[index];

    public static LevelData Level(int fields)
    {
        var level = new LevelData { name = "Test" + fields, fields = new Gamefield[fields] };
        for (var i = 0; i < fields; i++)
        {
            level.fields[i] = new Gamefield { verticalPosition = 4f, horizontalPosition = -1f };
        }

        return level;
    }
}
