using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>What the game scene builder made: the controller and the objects tests and the window look at.</summary>
public sealed record GameSceneObjects(GameManager Game, GameWorld World, SceneObject Player, SceneObject Obstacles, GameSceneReferences References);
