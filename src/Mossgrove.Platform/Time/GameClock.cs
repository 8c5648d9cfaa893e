namespace Mossgrove.Platform.Time;

/// <summary>
/// Game and real time of the frame loop. Game time runs at <see cref="TimeScale"/> times real
/// time; physics advances in fixed steps of <see cref="FixedDeltaTime"/> game seconds taken
/// from an accumulator, so the simulation is the same whatever the frame rate. The running
/// times are summed in double precision: a float sum of small steps drifts by seconds within
/// an hour of play, and the frame and fixed clocks drift apart.
/// </summary>
public sealed class GameClock
{
    public const float DEFAULT_FIXED_DELTA_TIME = 0.02f;

    /// <summary>Longest game time one frame may cover, so a stalled frame does not spiral into hundreds of steps.</summary>
    public const float DEFAULT_MAXIMUM_DELTA_TIME = 1f / 3f;

    private float _accumulator;
    private double _frameTime;
    private double _fixedTime;
    private double _unscaledTime;
    private float _frameDeltaTime;
    private float _fixedDeltaTime = DEFAULT_FIXED_DELTA_TIME;

    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// While paused, game time stands still (no frame time, no physics step, no game-time
    /// routine moves on); real time goes on, so paused screens still animate.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Game seconds of one physics step; must be positive, or the accumulator would never drain.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be positive");
    }

    public float MaximumDeltaTime { get; set; } = DEFAULT_MAXIMUM_DELTA_TIME;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game seconds since the last frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; inside a fixed step, the time of that step.</summary>
    public float Time => InFixedStep ? FixedTime : FrameTime;

    public float FrameTime => (float)_frameTime;

    public float FixedTime => (float)_fixedTime;

    public float UnscaledTime => (float)_unscaledTime;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Starts a frame of <paramref name="realDeltaSeconds"/> and returns how many fixed steps it holds.</summary>
    public int BeginFrame(float realDeltaSeconds)
    {
        var real = MathF.Max(0f, realDeltaSeconds);
        UnscaledDeltaTime = real;
        _unscaledTime += real;
        _frameDeltaTime = Paused ? 0f : MathF.Min(real * TimeScale, MaximumDeltaTime);
        _frameTime += _frameDeltaTime;
        FrameCount++;

        _accumulator += _frameDeltaTime;
        var steps = 0;
        // A small tolerance keeps float rounding from dropping a step that is due.
        while (_accumulator >= FixedDeltaTime - 1e-6f)
        {
            _accumulator -= FixedDeltaTime;
            steps++;
        }

        return steps;
    }

    internal void BeginFixedStep()
    {
        _fixedTime += FixedDeltaTime;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
