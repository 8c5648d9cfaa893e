using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its children in Update, on game
/// time (or real time with <see cref="UseUnscaledTime"/>). Each frame the current state advances,
/// the events it passed fire (once per pass, once per loop, even when a long frame jumps over
/// them), then the first transition whose conditions hold is taken and the pose is written.
/// A cross-fade mixes from the pose held when the transition began. Hiding and showing the
/// object restarts it from the default state, unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Loops one frame may pass through when firing events; more would mean a stall, not play.</summary>
    private const int MAX_EVENT_LOOPS_PER_FRAME = 64;

    private readonly AnimatorParameters _parameters = new();
    private readonly AnimatorPose _pose = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _stateTime;
    private bool _stateJustEntered;
    private int _stateSerial;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            var same = ReferenceEquals(value, _controller);
            _controller = value;
            _parameters.Reset(value);
            _state = null;
            if (same)
            {
                _pose.StopFade();
            }
            else
            {
                Rebind();
            }
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>False (the default): hiding the object resets the parameters, and showing it again starts from the default state.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Raised for every event a clip passes, before the receivers on this object hear it.</summary>
    public event Action<AnimationEvent>? EventFired;

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        EnsureState();
        if (_state == null)
        {
            return default;
        }

        var length = _state.Length;
        var normalised = length > 0f ? _stateTime / length : 1f;
        return new AnimatorStateInfo(_state.Name, normalised, length, _state.IsLooping, _state.Speed);
    }

    /// <summary>Switches at once to <paramref name="stateName"/>, starting at <paramref name="normalisedTime"/>.</summary>
    public void Play(string stateName, float normalisedTime = 0f) => Enter(stateName, normalisedTime, 0f);

    /// <summary>Switches to <paramref name="stateName"/>, fading from the present pose over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(stateName, 0f, seconds);

    public void SetTrigger(string name) => _parameters.Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => _parameters.Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => _parameters.Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetFloat(string name, float value) => _parameters.Set(name, AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => _parameters.Set(name, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => _parameters.Get(name) != 0f;

    public float GetFloat(string name) => _parameters.Get(name);

    public int GetInteger(string name) => (int)_parameters.Get(name);

    /// <summary>
    /// Looks the tracks' targets up again, after children were added or renamed; every state's
    /// tracks at once, so no clip binds on its first play.
    /// </summary>
    public void Rebind()
    {
        _pose.Clear();
        if (_controller != null && SceneObject != null)
        {
            _pose.BindFound(_controller, Transform);
        }
    }

    protected internal override void OnDisable()
    {
        if (!KeepStateOnDisable)
        {
            Controller = _controller;
        }
    }

    protected internal override void Update() => Advance(UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
        EnsureState();
        if (_state == null)
        {
            return;
        }

        var step = MathF.Max(0f, deltaTime * Speed);
        AdvanceState(step * MathF.Max(0f, _state.Speed));
        _pose.AdvanceFade(step);
        TakeTransition();
        if (_state.Clip != null)
        {
            _pose.Apply(_state.Clip, ClipTime(), Transform);
        }
    }

    private void EnsureState()
    {
        if (_state == null && _controller?.DefaultState is { } name)
        {
            Enter(name, 0f, 0f);
        }
    }

    private void Enter(string stateName, float normalisedTime, float fadeSeconds)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on {Name} has no state \"{stateName}\"");
            return;
        }

        if (state.Clip != null)
        {
            _pose.BeginFade(state.Clip, fadeSeconds, Transform);
        }

        _state = state;
        _stateTime = MathF.Max(0f, normalisedTime) * state.Length;
        _stateJustEntered = true;
        _stateSerial++;
    }

    private void AdvanceState(float clipDelta)
    {
        var from = _stateTime;
        _stateTime += clipDelta;
        var includeStart = _stateJustEntered;
        _stateJustEntered = false;
        if (_state!.Clip is { Events.Count: > 0 } clip)
        {
            FireEvents(clip, from, _stateTime, includeStart);
        }
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        var length = clip.Length;
        if (!clip.IsLooping || length <= 0f)
        {
            FirePass(clip, 0f, from, to, includeStart);
            return;
        }

        var firstLoop = (int)(from / length);
        var lastLoop = Math.Min((int)(to / length), firstLoop + MAX_EVENT_LOOPS_PER_FRAME);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            if (!FirePass(clip, loop * length, from, to, includeStart))
            {
                return;
            }
        }
    }

    /// <summary>Fires the events of one pass that fall in (from, to]; false once an event handler changed the state.</summary>
    private bool FirePass(AnimationClip clip, float passStart, float from, float to, bool includeStart)
    {
        var serial = _stateSerial;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var animationEvent = events[i];
            var time = passStart + animationEvent.Time;
            var reached = time > from || (includeStart && time == from);
            if (!reached || time > to)
            {
                continue;
            }

            Dispatch(animationEvent);
            if (serial != _stateSerial || IsDestroyed)
            {
                return false;
            }
        }

        return true;
    }

    private void Dispatch(AnimationEvent animationEvent)
    {
        EventFired?.Invoke(animationEvent);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver && components[i].Enabled)
            {
                receiver.OnAnimationEvent(animationEvent);
            }
        }
    }

    private void TakeTransition()
    {
        var taken = FirstReady(_controller!.AnyStateTransitions) ?? FirstReady(_controller.StateTransitions);
        if (taken == null)
        {
            return;
        }

        _parameters.ConsumeTriggers(taken.Conditions);
        Enter(taken.To, 0f, taken.Duration);
    }

    private AnimatorTransition? FirstReady(IReadOnlyList<AnimatorTransition> transitions)
    {
        var info = GetCurrentStateInfo();
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.From == null ? transition.To == info.Name && !transition.CanTransitionToSelf : transition.From != info.Name)
            {
                continue;
            }

            if ((transition.HasExitTime || transition.Conditions.Count > 0)
                && (!transition.HasExitTime || info.NormalizedTime >= transition.ExitTime)
                && _parameters.AllMet(transition.Conditions))
            {
                return transition;
            }
        }

        return null;
    }

    private float ClipTime()
    {
        var length = _state!.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (!_state.IsLooping)
        {
            return MathF.Min(_stateTime, length);
        }

        var wrapped = _stateTime % length;
        // The very end of a pass shows its last frame rather than jumping back to the first.
        return wrapped == 0f && _stateTime > 0f ? length : wrapped;
    }
}
