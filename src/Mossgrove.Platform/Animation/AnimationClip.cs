/*
 * Collects tracks and time-ordered events for an animator to play, and works out the clip's length
 * from them when it is first read. Adding content drops that cached length so the next read
 * measures again, unless a length was set by hand, which then stays.
 */
namespace Mossgrove.Platform.Animation;

/// <summary>A named set of tracks and events; its length is the last key or event unless set.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;
    private bool _lengthIsSet;

    public AnimationClip(string name, bool isLooping = false)
    {
        Name = name;
        IsLooping = isLooping;
    }

    public string Name { get; }

    public bool IsLooping { get; set; }

    public float Length
    {
        get => _length ??= EndOfContent();
        set
        {
            // A negative length becomes 0, and from here on added tracks or events no longer
            // change the length.
            _length = MathF.Max(0f, value);
            _lengthIsSet = true;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        ForgetComputedLength();
        return this;
    }

    public AnimationClip AddEvent(float time, string name, string? parameter = null)
    {
        var animationEvent = new AnimationEvent(MathF.Max(0f, time), name, parameter);
        var index = _events.Count;
        // Steps back past strictly later events, so equal times keep the order they were added:
        // 0.5 put into 0.2, 0.5, 0.9 lands at index 2.
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        ForgetComputedLength();
        return this;
    }

    private void ForgetComputedLength()
    {
        if (!_lengthIsSet)
        {
            _length = null;
        }
    }

    /// <summary>
    /// A clip without tracks or events ends at 0.
    /// </summary>
    private float EndOfContent()
    {
        var end = 0f;
        foreach (var track in _tracks)
        {
            end = MathF.Max(end, track.EndTime);
        }

        foreach (var animationEvent in _events)
        {
            end = MathF.Max(end, animationEvent.Time);
        }

        return end;
    }
}
