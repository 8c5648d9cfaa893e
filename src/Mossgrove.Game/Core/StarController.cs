using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>The stars around the hoop: each rim touch before a goal knocks one out, from the last to the first.</summary>
public sealed class StarController : Component
{
    public readonly List<StarScript> stars = new();
    public int aliveCount;

    public void KillSingle()
    {
        if (aliveCount <= 0)
        {
            return;
        }

        aliveCount--;
        stars[aliveCount].KillStar();
    }

    public void ResetStates()
    {
        aliveCount = stars.Count;
        foreach (var star in stars)
        {
            star.ResetState();
        }
    }

    public void CollectLeft(Transform target)
    {
        foreach (var star in stars)
        {
            if (star.isAlive)
            {
                star.MoveToBall(target);
            }
        }
    }

    protected override void Awake()
    {
        stars.Clear();
        SceneObject.CollectComponentsInChildren(stars, true);
        aliveCount = stars.Count;
    }
}
