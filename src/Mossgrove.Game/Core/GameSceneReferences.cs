using Mossgrove.Game.Field;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Core;

/// <summary>The scene objects the game controller is wired with; the scene builder fills them in.</summary>
public sealed class GameSceneReferences
{
    /// <summary>The physical ball "Ball", with its rigid body and collision controller.</summary>
    public required SceneObject Ball { get; init; }

    /// <summary>The held-ball group shown while aiming.</summary>
    public required SceneObject BallHolder { get; init; }

    /// <summary>The player object that carries the character and moves between platforms.</summary>
    public required PlayerBlockMover Player { get; init; }

    /// <summary>The five character models in the order man, girl, red boy, panda, stickman, each built when first worn.</summary>
    public required CharacterModels Characters { get; init; }

    public required FieldSceneParts Field { get; init; }

    public required SceneObject PathHolder { get; init; }

    public required CameraMovement Camera { get; init; }

    public required LookPointChangePosition LookPoint { get; init; }

    public Camera? CameraShake { get; init; }

    /// <summary>Thrown-ball models, one per ball id, as children.</summary>
    public SceneObject? ActionBallsHolder { get; init; }

    public SceneObject? RingEffectsHolder { get; init; }

    public SceneObject? BallTrailEffectsHolder { get; init; }

    public IReadOnlyList<Material> BallTrailMaterials { get; init; } = [];

    public SceneObject? ConfettiEffect { get; init; }

    public SceneObject? ConfettiBlast { get; init; }

    /// <summary>The net's sway simulation, switched on while a ball flies.</summary>
    public Component? NetBone { get; init; }

    public CitiesManager? CitiesManager { get; init; }

    public SceneObject? InputController { get; init; }

    public IReadOnlyList<Colors> LeagueBackColors { get; init; } = [];

    public IReadOnlyList<Colors> LeagueLandColors { get; init; } = [];

    public SceneObject? BossPlatform { get; init; }

    /// <summary>A point inside the ring that the tutorial's throw aims at.</summary>
    public Transform? RingTargetPoint { get; init; }

    public SceneObject? MainCamLight { get; init; }

    /// <summary>The aim guide's dots, drawn while aiming.</summary>
    public SceneObject? SpiteTrajectory { get; init; }

    /// <summary>The tutorial guide's dots: the searched good throw on the first levels.</summary>
    public SceneObject? TutorTrajectory { get; init; }
}
