using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, ease, ownership and
/// callbacks. <see cref="Version"/> rises each time the node dies, so old handles see it as gone.
/// </summary>
internal abstract class TweenNode
{
    private float _delayElapsed;
    private bool _begun;
    private bool _startFired;
    private int _currentLoop;
    private int _completedLoops;

    public int Version { get; private set; }

    public bool IsAlive { get; private set; }

    public bool InPool { get; set; }

    public TweenSequence? Parent { get; set; }

    public float Delay { get; set; }

    public float Duration { get; set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public AnimationCurve? Curve { get; set; }

    public bool IsPunch { get; set; }

    public int PunchVibrato { get; set; }

    public float PunchElasticity { get; set; }

    public bool IsUnscaled { get; set; }

    public bool IsPaused { get; set; }

    public bool AutoKill { get; set; } = true;

    public SceneObject? Link { get; set; }

    public LinkBehaviour LinkBehaviour { get; set; }

    public object? Target { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnStepComplete { get; set; }

    public Action? OnComplete { get; set; }

    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }

    public int CompletedLoops => _completedLoops;

    public float FullDuration => Loops >= 0 ? Duration * Loops : Duration <= 0f ? 0f : float.PositiveInfinity;

    /// <summary>Time it takes inside a sequence, delay included.</summary>
    public float TotalDuration => Delay + FullDuration;

    /// <summary>Begun and standing at its very start (a sequence playing backwards can stop touching it).</summary>
    public bool IsAtStart => _begun && Elapsed <= 0f;

    public void Activate()
    {
        IsAlive = true;
        InPool = false;
    }

    public void Kill()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Version++;
        KillChildren();
    }

    /// <summary>Advances by one frame of the clock it follows.</summary>
    public void Advance(float deltaTime)
    {
        if (IsPaused || IsComplete)
        {
            return;
        }

        if (_delayElapsed < Delay)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < Delay)
            {
                return;
            }

            deltaTime = _delayElapsed - Delay;
        }

        GoTo(Elapsed + deltaTime);
    }

    /// <summary>Shows the state at <paramref name="localTime"/> (delay included) of its parent sequence's timeline.</summary>
    public void DriveFromParent(float localTime)
    {
        if (localTime >= Delay)
        {
            GoTo(MathF.Min(localTime, TotalDuration) - Delay);
        }
        else if (_begun)
        {
            GoTo(0f);
        }
    }

    public void Complete()
    {
        if (IsComplete || !IsAlive)
        {
            return;
        }

        if (Loops < 0)
        {
            Loops = _currentLoop + 1;
        }

        _delayElapsed = Delay;
        GoTo(FullDuration);
    }

    /// <summary>Back to the start, delay and callbacks included; values already captured are kept.</summary>
    public void Rewind()
    {
        _delayElapsed = 0f;
        _startFired = false;
        _currentLoop = 0;
        _completedLoops = 0;
        IsComplete = false;
        Elapsed = 0f;
        if (_begun)
        {
            ShowStart();
        }
    }

    /// <summary>Clears everything before the node goes back to its pool.</summary>
    public void Reset()
    {
        _delayElapsed = 0f;
        _begun = false;
        _startFired = false;
        _currentLoop = 0;
        _completedLoops = 0;
        Parent = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Curve = null;
        IsPunch = false;
        IsUnscaled = false;
        IsPaused = false;
        AutoKill = true;
        Link = null;
        LinkBehaviour = LinkBehaviour.KillOnDestroy;
        Target = null;
        OnStart = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnComplete = null;
        Elapsed = 0f;
        IsComplete = false;
        ResetValues();
    }

    /// <summary>Reads the start values the first time the node plays.</summary>
    protected abstract void Begin();

    /// <summary>Shows the state at raw progress <paramref name="t"/> of loop <paramref name="loop"/>.</summary>
    protected abstract void Render(int loop, float t);

    /// <summary>Called when a new loop starts, after the last one was shown at its end.</summary>
    protected virtual void OnLoopStarted(int loop) { }

    protected virtual void KillChildren() { }

    /// <summary>Puts the animated values back to where the node started.</summary>
    protected virtual void ShowStart() => Render(0, 0f);

    protected abstract void ResetValues();

    /// <summary>Eased progress of a loop, played backwards on the odd loops of a yoyo.</summary>
    protected float Progress(int loop, float t)
    {
        var p = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - t : t;
        if (IsPunch)
        {
            return Easing.Punch(p, PunchVibrato, PunchElasticity);
        }

        return Curve != null ? Curve.Evaluate(p) : Easing.Evaluate(Ease, p);
    }

    private void GoTo(float elapsed)
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        if (!_startFired)
        {
            _startFired = true;
            OnStart?.Invoke();
            if (!IsAlive)
            {
                return;
            }
        }

        var full = FullDuration;
        var finished = Loops >= 0 && elapsed >= full;
        elapsed = finished ? full : MathF.Max(0f, elapsed);
        int loop;
        float t;
        if (finished)
        {
            loop = Math.Max(0, Loops - 1);
            t = 1f;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            t = 1f;
        }
        else
        {
            loop = (int)(elapsed / Duration);
            t = elapsed / Duration - loop;
        }

        Elapsed = elapsed;
        if (loop > _currentLoop)
        {
            Render(_currentLoop, 1f);
            _currentLoop = loop;
            OnLoopStarted(loop);
        }

        _currentLoop = loop;
        Render(loop, t);
        OnUpdate?.Invoke();

        var completedLoops = finished ? Math.Max(1, Loops) : loop;
        while (_completedLoops < completedLoops && IsAlive)
        {
            _completedLoops++;
            OnStepComplete?.Invoke();
        }

        if (finished && !IsComplete && IsAlive)
        {
            IsComplete = true;
            OnComplete?.Invoke();
        }
    }
}
