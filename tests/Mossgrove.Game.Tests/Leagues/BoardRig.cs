using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>A started player with both boards running on a fake wall clock, opened again on demand from the same store.</summary>
internal sealed class BoardRig : IDisposable
{
    /// <summary>A Wednesday, mid-morning.</summary>
    public static readonly DateTimeOffset START = new(2026, 3, 4, 9, 30, 0, TimeSpan.Zero);

    private readonly IDisposable _clockScope;

    public BoardRig(DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? START);
        _clockScope = WallClock.Use(Clock);
        Open();
    }

    public FakeTimeProvider Clock { get; }

    public PreferenceStore Store { get; } = PreferenceStore.InMemory();

    public GameStart Start { get; private set; } = null!;

    public LeaderboardsManager Boards { get; private set; } = null!;

    public Mossgrove.Game.Data.Player Player => Start.Player;

    public LeaderBoardData Daily => Boards.Daily.Data;

    public LeaderBoardData Weekly => Boards.Weekly.Data;

    /// <summary>The game started (again) on the store.</summary>
    public void Open()
    {
        Start = GameStart.Run(Store);
        Boards = new LeaderboardsManager(Player, Player.LeaderboardsData!);
    }

    /// <summary>Moves the clock on in steps of the growth interval, ticking the boards at each.</summary>
    public void Run(TimeSpan span)
    {
        var end = Clock.GetUtcNow() + span;
        while (Clock.GetUtcNow() < end)
        {
            var step = end - Clock.GetUtcNow();
            Clock.Advance(step < TimeSpan.FromMinutes(10) ? step : TimeSpan.FromMinutes(10));
            Boards.Tick();
        }
    }

    /// <summary>Puts the player at zero-based <paramref name="place"/>: that many opponents far ahead, the rest far behind.</summary>
    public static void Rank(LeaderBoardData board, int place)
    {
        var ahead = 0;
        foreach (var item in board.Items)
        {
            if (!item.IsPlayer)
            {
                item.Score = ahead++ < place ? 100_000 : 0;
            }
        }

        board.PlayerItem.Score = 50_000;
        board.NotifyItemsChangeAndSort();
    }

    public void Dispose() => _clockScope.Dispose();
}
