using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Items;

/// <summary>Builds the ball collection from the catalogue, merges the saved state into it and saves it under "Balls".</summary>
public sealed class BallsDataManager
{
    private readonly Player _player;
    private readonly GameData _gameData;
    private readonly BallsData _ballsData;
    private readonly SaveBallsData _record = new();

    public BallsDataManager(Player player, GameData gameData)
    {
        _player = player;
        _gameData = gameData;
        _ballsData = new BallsData(BallShopItems.Produce());
        player.BallsData = _ballsData;
    }

    /// <summary>Merges a freshly produced catalogue, for settings that changed after start.</summary>
    public void RefreshData() => _ballsData.ApplyUpdate(BallShopItems.Produce());

    /// <summary>Saved flags only add to the catalogue's; entries for balls the catalogue lacks are dropped.</summary>
    public void Load()
    {
        var saved = _gameData.GetBalls();
        if (saved != null)
        {
            foreach (var entry in saved.Data)
            {
                if (entry != null)
                {
                    LoadEntry(entry);
                }
            }
        }

        ValidateCurrentBall();
        // The record is made and written out once now, unstored: the first save comes mid-play, with a quest's goal.
        _gameData.RehearseBalls(Refilled());
    }

    public void ValidateCurrentBall()
    {
        if (_ballsData.Find(_player.CurrentBall) is { Unlocked: true })
        {
            return;
        }

        foreach (var ball in _ballsData.Balls)
        {
            if (ball.Unlocked)
            {
                _player.CurrentBall = ball.Id;
                return;
            }
        }

        Log.Error("There is no available ball");
    }

    /// <summary>Runs on every goal a ball quest counts, so the one record is refilled rather than built anew.</summary>
    public void Save() => _gameData.SetBalls(Refilled());

    private SaveBallsData Refilled()
    {
        var balls = _ballsData.Balls;
        RecordEntries.Fit(_record.Data, balls.Count);
        for (var i = 0; i < balls.Count; i++)
        {
            Fill(_record.Data[i], balls[i]);
        }

        return _record;
    }

    private static void Fill(SaveBallData entry, BallData ball)
    {
        entry.Id = ball.Id;
        entry.Unlocked = ball.Unlocked;
        entry.Discovered = ball.Discovered;
        entry.Data0 = 0;
        entry.Data1 = 0;
        if (ball.UnlockType == BallUnlockType.ADS)
        {
            entry.Data0 = ball.AdsLeft;
        }
        else if (ball.UnlockType == BallUnlockType.QUEST && ball.QuestData != null)
        {
            entry.Data0 = ball.QuestData.Progress;
            entry.Data1 = ball.QuestData.Data;
        }
    }

    private void LoadEntry(SaveBallData entry)
    {
        var ball = _ballsData.Find(entry.Id);
        if (ball == null)
        {
            return;
        }

        if (entry.Unlocked) ball.Unlock();
        if (entry.Discovered) ball.Discover();
        if (ball.UnlockType == BallUnlockType.ADS)
        {
            ball.SetAdsLeft(Math.Max(0, entry.Data0));
        }
        else if (ball.UnlockType == BallUnlockType.QUEST && ball.QuestData != null)
        {
            ball.QuestData.Progress = entry.Data0;
            ball.QuestData.Data = entry.Data1;
        }
    }
}
