/*
 * Reuses gem objects held in one growing list, where an object's active flag alone decides whether
 * it can be taken. Place releases the gems on show, counts the inactive ones, creates only the
 * shortfall and then fills the positions in list order. Releasing comes before counting, so a gem
 * switched off at once can serve the same call, while one still active in flight is passed over.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Field;

/// <summary>The free gems of bonus fields: flown off when the next field comes, laid out along the field's right axis.</summary>
public sealed class FreeGemPool
{
    private const float FLY_OFF_DISTANCE = 5f;

    private readonly Func<Transform, SceneObject> _createGem;
    private readonly Transform _root;
    private readonly List<SceneObject> _gems = new();

    public FreeGemPool(Func<Transform, SceneObject> createGem, Transform root, int startSize)
    {
        _createGem = createGem;
        _root = root;
        Create(startSize);
    }

    public IReadOnlyList<SceneObject> Gems => _gems;

    /// <summary>Flies off every shown gem, then shows one per position, measured from <paramref name="origin"/> along the path part's right axis.</summary>
    public void Place(IReadOnlyList<Vector2>? positions, Vector3 origin, Transform? pathPart)
    {
        FlyOffShown();
        if (positions == null || positions.Count == 0)
        {
            // With no positions the shown gems have still been sent off.
            return;
        }

        var inactive = CountInactive();
        if (inactive < positions.Count)
        {
            Create(positions.Count - inactive);
        }

        var right = pathPart?.Right ?? Vector3.UnitX;
        var next = 0;
        for (var i = 0; i < positions.Count; i++)
        {
            // The index stays inside the list because the step above left at least one inactive
            // gem for each position.
            while (_gems[next].ActiveSelf)
            {
                next++;
            }

            var gem = _gems[next++];
            var (x, y) = (positions[i].X, positions[i].Y);
            if (pathPart != null)
            {
                gem.Transform.Rotation = pathPart.Rotation;
            }

            // Only x and z come from the origin; its height is dropped. Origin (10, 3, 0), right
            // (1, 0, 0) and position (2, 4) give (12, 4, 0).
            gem.Transform.Position = (origin + x * right) with { Y = y + x * right.Y };
            gem.SetActive(true);
            var renderer = gem.GetComponent<MeshRenderer>();
            if (renderer != null)
            {
                renderer.Visible = true;
            }

            var target = gem.Transform.Position - FLY_OFF_DISTANCE * right;
            // The target height stretches distance from 2.5 sixfold: with a level right axis, y =
            // 4 gives 9 and y = 2 gives -3.
            gem.GetComponent<BonusGemAnimation>()?.SetTargetPos(target with { Y = (y - 2.5f) * 6f - FLY_OFF_DISTANCE * right.Y });
        }
    }

    private void FlyOffShown()
    {
        foreach (var gem in _gems)
        {
            if (!gem.ActiveSelf)
            {
                continue;
            }

            var flight = gem.GetComponent<BonusGemAnimation>();
            if (flight != null)
            {
                flight.Activate(true);
            }
            else
            {
                gem.SetActive(false);
            }
        }
    }

    private int CountInactive()
    {
        var count = 0;
        foreach (var gem in _gems)
        {
            if (!gem.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }

    private void Create(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var gem = _createGem(_root);
            gem.SetActive(false);
            _gems.Add(gem);
        }
    }
}
