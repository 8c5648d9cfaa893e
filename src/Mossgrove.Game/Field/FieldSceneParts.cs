using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Field;

/// <summary>The scene objects the field generator moves and shows, handed over once at start-up.</summary>
public sealed class FieldSceneParts
{
    public required SceneObject RingBase { get; init; }

    public required IBoardMotion BoardMotion { get; init; }

    public required IRingLooks RingLooks { get; init; }

    public required SceneObject Ball { get; init; }

    public required PlayerBlockMover Player { get; init; }

    public required IReadOnlyList<LandShowComponent> Lands { get; init; }

    /// <summary>One per obstacle kind, in kind order: entry k-1 is obstacle kind k.</summary>
    public required IReadOnlyList<IFieldObstacle> Obstacles { get; init; }

    /// <summary>Makes one free gem under the given parent; the pool grows through it.</summary>
    public required Func<Transform, SceneObject> CreateGem { get; init; }

    public required SceneObject BonusGemsRoot { get; init; }

    /// <summary>The two board materials: the normal pair order, swapped on the level's last field.</summary>
    public required IReadOnlyList<Material> BoardMaterials { get; init; }

    /// <summary>Gives the board model "Model/Normal" its first and second material.</summary>
    public required Action<Material, Material> PaintBoard { get; init; }
}
