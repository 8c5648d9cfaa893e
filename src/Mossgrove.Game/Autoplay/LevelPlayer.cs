using Mossgrove.Game.Settings;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Plays levels one after another with the bot on a headless game. A failed level is left
/// behind: the game is opened again on the saved progress, moved on to the next level.
/// </summary>
public sealed class LevelPlayer : IDisposable
{
    /// <summary>Game seconds a level may take before it counts as failed; a won level takes well under a minute.</summary>
    public const float LEVEL_TIME_LIMIT = 300f;

    /// <summary>Game seconds the win screen may stay up before its continue is tapped.</summary>
    public const float WIN_SCREEN_TIME_LIMIT = 30f;

    private readonly PreferenceStore _store;
    private readonly GameEdges _edges;
    private readonly RemoteGameConfig? _tunables;
    private readonly int _seed;
    private readonly List<int> _boughtBalls = new();
    private HeadlessGame _game;
    private bool _failed;

    public LevelPlayer(PreferenceStore store, GameEdges edges, int firstLevel, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED)
    {
        _store = store;
        _edges = edges;
        _tunables = tunables;
        _seed = seed;
        _game = Watch(HeadlessGame.OpenFresh(store, edges, firstLevel, tunables, seed));
    }

    public HeadlessGame Game => _game;

    public GemLedger Ledger { get; } = new();

    /// <summary>The ids of the balls bought over every level played, in order.</summary>
    public IReadOnlyList<int> BoughtBalls => _boughtBalls;

    /// <summary>Gems paid in the shop over every level played.</summary>
    public long GemsSpent { get; private set; }

    /// <summary>Plays the current level to its end; <paramref name="afterFrame"/> runs after every frame.</summary>
    public LevelResult PlayLevel(Action? afterFrame = null)
    {
        var level = _game.Player.CurrentLevel;
        var bot = _game.Bot;
        var (shots, misses, goals, perfects, bought, spent) = (bot.Shots, bot.Misses, bot.Goals, bot.Perfects, bot.BallsBought, bot.GemsSpent);
        var (dunks, dunkFailures) = (bot.DunkSuccesses, bot.DunkFailures);
        var start = _game.Scene.Clock.Time;
        _failed = false;
        while (!_failed && !_game.FailureShown && _game.Player.CurrentLevel == level && _game.Scene.Clock.Time - start < LEVEL_TIME_LIMIT)
        {
            _game.Step();
            afterFrame?.Invoke();
        }

        var won = !_failed && !_game.FailureShown && _game.Player.CurrentLevel != level;
        if (!won && !_failed && !_game.FailureShown)
        {
            ReportTimeOut(level);
        }

        if (won)
        {
            LeaveWinScreen(afterFrame);
        }

        var dunk = bot.DunkFailures > dunkFailures ? DunkOutcome.FAILED : bot.DunkSuccesses > dunks ? DunkOutcome.SUCCESS : DunkOutcome.NONE;
        var result = new LevelResult(level, won, bot.Shots - shots, bot.Misses - misses, bot.Goals - goals, bot.Perfects - perfects, dunk, bot.BallsBought - bought, _game.Scene.Clock.Time - start);
        GemsSpent += bot.GemsSpent - spent;
        for (var i = bought; i < bot.BallsBought; i++)
        {
            _boughtBalls.Add(bot.BoughtBalls[i]);
        }

        if (!won)
        {
            MoveOnTo(level + 1);
        }

        return result;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A level that neither ends nor fails has the game stuck somewhere: say where, for whoever mends it.</summary>
    private void ReportTimeOut(int level)
    {
        var game = _game.Game;
        var ball = _game.Objects.References.Ball;
        var body = ball.GetComponent<RigidBody>();
        Log.Warning($"Autoplay: level {level} ran out of time on field {_game.Player.CurrentField}: shot in flight {game.IsShot}, can shoot {game.IsCanShot}, "
            + $"ball at {ball.Transform.Position} moving {body?.Velocity} (rest checks {game.ZeroVelocityCounter})");
    }

    /// <summary>Plays on until the win screen's continue has been tapped: the tap saves the reward, so the run ends with it saved.</summary>
    private void LeaveWinScreen(Action? afterFrame)
    {
        var taps = _game.WinScreenTaps;
        var start = _game.Scene.Clock.Time;
        while (_game.WinScreenTaps == taps && _game.Scene.Clock.Time - start < WIN_SCREEN_TIME_LIMIT)
        {
            _game.Step();
            afterFrame?.Invoke();
        }
    }

    private void MoveOnTo(int level)
    {
        _game.Dispose();
        new Data.GameData(_store).SetCurrentLevel(level);
        _store.Flush();
        _game = Watch(HeadlessGame.Open(_store, _edges, _tunables, _seed));
    }

    private HeadlessGame Watch(HeadlessGame game)
    {
        game.Game.GetEvents().Failure += () => _failed = true;
        Ledger.Follow(game.Player);
        return game;
    }
}
