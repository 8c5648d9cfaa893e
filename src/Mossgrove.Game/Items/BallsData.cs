using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

/// <summary>All balls in catalogue order, with an id index. Order matters: scans go front to back.</summary>
public sealed class BallsData : ItemCollection<BallData>
{
    public BallsData(List<BallData> balls)
        : base(balls)
    {
    }

    public List<BallData> Balls
    {
        get => Items;
        set => Items = value;
    }

    public List<BallData> GetBallsToBuy() => FindGemBalls(unlocked: false);

    /// <summary>The number of <see cref="GetBoughtBalls"/>, counted without a list.</summary>
    public int CountBoughtBalls()
    {
        var count = 0;
        foreach (var ball in Items)
        {
            count += ball.UnlockType == BallUnlockType.GEMS && ball.Unlocked ? 1 : 0;
        }

        return count;
    }

    public bool HasBallsToBuy()
    {
        foreach (var ball in Items)
        {
            if (ball.UnlockType == BallUnlockType.GEMS && !ball.Unlocked)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first quest ball whose quest is done but which is not claimed yet.</summary>
    public BallData? FindReadyQuestBall()
    {
        foreach (var ball in Items)
        {
            if (ball is { UnlockType: BallUnlockType.QUEST, Unlocked: true, Discovered: false })
            {
                return ball;
            }
        }

        return null;
    }

    /// <summary>Unlocked gem balls, gifts included; their count prices the next random ball.</summary>
    public List<BallData> GetBoughtBalls() => FindGemBalls(unlocked: true);

    private List<BallData> FindGemBalls(bool unlocked)
    {
        var found = new List<BallData>();
        foreach (var ball in Items)
        {
            if (ball.UnlockType == BallUnlockType.GEMS && ball.Unlocked == unlocked)
            {
                found.Add(ball);
            }
        }

        return found;
    }
}
