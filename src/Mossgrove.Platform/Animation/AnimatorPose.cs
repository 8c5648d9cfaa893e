using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Animation;

/// <summary>Writes a clip's tracks to their targets (looked up once by path), mixing from a held pose while a cross-fade runs.</summary>
internal sealed class AnimatorPose
{
    private readonly Dictionary<AnimationTrack, object?> _targets = new();
    private readonly List<TrackPose> _fadeFrom = new();
    private AnimationClip? _fadeClip;
    private float _fadeDuration;
    private float _fadeElapsed;

    public void Clear()
    {
        _targets.Clear();
        StopFade();
    }

    public void StopFade()
    {
        _fadeFrom.Clear();
        _fadeClip = null;
    }

    /// <summary>Binds every track of <paramref name="controller"/> whose target is there now; the rest are looked up when first played.</summary>
    public void BindFound(AnimatorController controller, Transform root)
    {
        foreach (var state in controller.States)
        {
            if (state.Clip == null)
            {
                continue;
            }

            // Room for the pose a fade holds, so a first cross-fade grows nothing.
            _fadeFrom.EnsureCapacity(state.Clip.Tracks.Count);
            // By index: a rebind comes with every level, and walking the list as an interface makes an enumerator.
            var tracks = state.Clip.Tracks;
            for (var i = 0; i < tracks.Count; i++)
            {
                if (tracks[i].Bind(root) is { } target)
                {
                    _targets[tracks[i]] = target;
                }
            }
        }
    }

    /// <summary>Holds what the targets of <paramref name="clip"/> show now, to fade from over <paramref name="seconds"/>.</summary>
    public void BeginFade(AnimationClip clip, float seconds, Transform root)
    {
        _fadeFrom.Clear();
        _fadeClip = null;
        if (seconds <= 0f)
        {
            return;
        }

        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = TargetOf(tracks[i], root);
            _fadeFrom.Add(target == null ? default : tracks[i].Capture(target));
        }

        _fadeClip = clip;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
    }

    public void AdvanceFade(float seconds)
    {
        if (_fadeClip == null)
        {
            return;
        }

        _fadeElapsed += seconds;
        if (_fadeElapsed >= _fadeDuration)
        {
            _fadeClip = null;
        }
    }

    public void Apply(AnimationClip clip, float time, Transform root)
    {
        var fading = ReferenceEquals(clip, _fadeClip) && _fadeFrom.Count == clip.Tracks.Count;
        var weight = fading ? _fadeElapsed / _fadeDuration : 1f;
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = TargetOf(tracks[i], root);
            if (target != null)
            {
                tracks[i].Apply(target, time, fading ? _fadeFrom[i] : default, weight);
            }
        }
    }

    private object? TargetOf(AnimationTrack track, Transform root)
    {
        if (!_targets.TryGetValue(track, out var target))
        {
            target = track.Bind(root);
            if (target == null)
            {
                Log.Warning($"Animation track \"{track.Path}\" finds nothing to animate below {root.SceneObject.Name}");
            }

            _targets[track] = target;
        }

        return target;
    }
}
