namespace Mossgrove.Platform.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline, kept in order of start time (ties in the order
/// added). Each tween reads its start values when the timeline first reaches it, so later tweens
/// of the same property continue from where earlier ones ended; when a frame skips over
/// callbacks, everything before each callback is played first. Playing backwards (the odd loops
/// of a yoyo) moves the tweens back but fires no callbacks.
/// </summary>
internal sealed class TweenSequence : TweenNode
{
    // Room for the few steps a sequence usually has, so that a reserved one grows nothing in play.
    private readonly List<SequenceEntry> _entries = new(4);
    private float _lastPlacedTime;
    private float _cursor = -1f;

    public void Append(TweenNode node) => Place(Duration, node);

    /// <summary>Places <paramref name="node"/> at the time of the last appended or inserted thing, so they run together.</summary>
    public void Join(TweenNode node) => Place(_lastPlacedTime, node);

    public void Insert(float time, TweenNode node) => Place(MathF.Max(0f, time), node);

    public void AppendInterval(float seconds) => Duration += MathF.Max(0f, seconds);

    public void InsertCallback(float time, Action callback)
    {
        var at = MathF.Max(0f, time);
        Add(new SequenceEntry(at, null, callback));
        Duration = MathF.Max(Duration, at);
    }

    public void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public void RecycleChildrenInto(TweenSystem system)
    {
        foreach (var entry in _entries)
        {
            if (entry.Node != null)
            {
                system.Recycle(entry.Node);
            }
        }
    }

    protected override void Begin() { }

    protected override void Render(int loop, float t)
    {
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var time = (backwards ? 1f - t : t) * Duration;
        if (time >= _cursor)
        {
            PlayForwardTo(time);
        }
        else
        {
            PlayBackwardTo(time);
        }

        _cursor = time;
    }

    protected override void OnLoopStarted(int loop)
    {
        if (LoopType != LoopType.Yoyo)
        {
            ShowStart();
        }
    }

    protected override void ShowStart()
    {
        // Later children are put back first so the targets end in the state of the earliest.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Node?.Rewind();
        }

        _cursor = -1f;
    }

    protected override void KillChildren()
    {
        foreach (var entry in _entries)
        {
            entry.Node?.Kill();
        }
    }

    protected override void ResetValues()
    {
        _entries.Clear();
        _lastPlacedTime = 0f;
        _cursor = -1f;
    }

    private void Place(float time, TweenNode node)
    {
        node.Parent = this;
        if (node.Loops < 0)
        {
            // A child that never ends would hold the timeline for ever.
            node.Loops = 1;
        }

        Add(new SequenceEntry(time, node, null));
        _lastPlacedTime = time;
        Duration = MathF.Max(Duration, time + node.TotalDuration);
    }

    private void Add(SequenceEntry entry)
    {
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Time > entry.Time)
        {
            index--;
        }

        _entries.Insert(index, entry);
    }

    private void PlayForwardTo(float time)
    {
        for (var i = 0; i < _entries.Count && IsAlive; i++)
        {
            var entry = _entries[i];
            if (entry.Node == null && _cursor < entry.Time && entry.Time <= time)
            {
                DriveTweensTo(entry.Time);
                if (IsAlive)
                {
                    entry.Callback!();
                }
            }
        }

        DriveTweensTo(time);
    }

    private void DriveTweensTo(float time)
    {
        for (var i = 0; i < _entries.Count && IsAlive; i++)
        {
            var entry = _entries[i];
            if (entry.Node == null)
            {
                continue;
            }

            var local = time - entry.Time;
            if (local < 0f || (entry.Node.IsComplete && local >= entry.Node.TotalDuration))
            {
                continue;
            }

            entry.Node.DriveFromParent(local);
        }
    }

    private void PlayBackwardTo(float time)
    {
        for (var i = _entries.Count - 1; i >= 0 && IsAlive; i--)
        {
            var node = _entries[i].Node;
            if (node == null || node.IsAtStart)
            {
                continue;
            }

            var local = time - _entries[i].Time;
            if (local < node.TotalDuration)
            {
                node.DriveFromParent(MathF.Max(0f, local));
            }
        }
    }
}
