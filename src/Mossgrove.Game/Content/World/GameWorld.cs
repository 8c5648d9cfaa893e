using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Every object of the world around the play, as <see cref="WorldBuilder"/> made them.</summary>
public sealed record GameWorld(
    SceneObject RingBase,
    SceneObject Ball,
    IReadOnlyList<SceneObject> Lands,
    SceneObject BossPlatform,
    SceneObject PathHolder,
    SceneObject Floor,
    SceneObject Skyline,
    SceneObject ConfettiEffect,
    SceneObject ConfettiBlast,
    SceneObject GemTemplate,
    SceneObject BonusGemsRoot,
    SceneObject TempParent,
    IReadOnlyList<Material> BoardMaterials,
    CameraRig CameraRig);
