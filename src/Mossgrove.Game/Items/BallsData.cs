using Mossgrove.Game.Core;

namespace Mossgrove.Game.Items;

/// <summary>All balls in catalogue order, with an id index. Order matters: scans go front to back.</summary>
public sealed class BallsData
{
    private readonly Dictionary<int, BallData> _index = new();
    private List<BallData> _balls = new();

    public BallsData(List<BallData> balls)
    {
        Balls = balls;
    }

    public List<BallData> Balls
    {
        get => _balls;
        set
        {
            _balls = value;
            _index.Clear();
            foreach (var ball in value)
            {
                _index[ball.Id] = ball;
            }
        }
    }

    public BallData? Find(int id) => _index.GetValueOrDefault(id);

    public List<BallData> GetBallsToBuy() => FindGemBalls(unlocked: false);

    /// <summary>Unlocked gem balls, gifts included; their count prices the next random ball.</summary>
    public List<BallData> GetBoughtBalls() => FindGemBalls(unlocked: true);

    public void ApplyUpdate(List<BallData> entries)
    {
        foreach (var entry in entries)
        {
            var existing = Find(entry.Id);
            if (existing != null)
            {
                UpdateEntry(existing, entry);
            }
            else
            {
                AddEntry(entry);
            }
        }
    }

    public void AddEntry(BallData entry)
    {
        _index[entry.Id] = entry;
        _balls.Add(entry);
    }

    public void UpdateEntry(BallData existing, BallData update) => existing.Merge(update);

    private List<BallData> FindGemBalls(bool unlocked)
    {
        var found = new List<BallData>();
        foreach (var ball in _balls)
        {
            if (ball.UnlockType == BallUnlockType.GEMS && ball.Unlocked == unlocked)
            {
                found.Add(ball);
            }
        }

        return found;
    }
}
