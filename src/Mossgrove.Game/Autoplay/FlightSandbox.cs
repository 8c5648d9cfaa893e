using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// A physics world of its own holding a copy of every fixed and moving collider of the game's
/// world, for trying throws before making them: each copy follows its original's pose as its
/// periodic history predicts it for the moment of the trial, so the trial ball meets the rim,
/// the board and the obstacles, rolls down tubes and bounces off rotors as the real one will.
/// The poses are taken a frame at a time, as the game moves things, and each physics step of a
/// trial meets the poses of the frame before its own, as in the game.
/// </summary>
public sealed class FlightSandbox
{
    private const int LAYERS = 32;

    /// <summary>
    /// The most colliders copied (a field holds some sixty at the most); their histories are
    /// made up front, so the bot's memory is the same on the first field as on the thousandth.
    /// </summary>
    public const int MAX_COPIES = 80;

    /// <summary>How far below the hoop a trial ball is given up.</summary>
    private const float LOWEST_BELOW_GOAL = 3f;

    private readonly Scene _scene = new();
    private readonly PhysicsWorld _world = new();
    private readonly List<Collider> _sources = new();
    private readonly List<Transform> _copies = new();

    /// <summary>
    /// The copies of the last build by original, and of this one: a collider that stays from field
    /// to field (the hoop, the board, the floor) keeps its copy, so a new field builds only what is new.
    /// </summary>
    private Dictionary<Collider, Collider> _lastCopies = new();
    private Dictionary<Collider, Collider> _builtCopies = new();

    /// <summary>
    /// Hidden copies of originals that have left the world, kept for when they come back: the
    /// game shows the same obstacles field after field, and a copy shown again builds nothing.
    /// </summary>
    private readonly Dictionary<Collider, Collider> _idleCopies = new();
    private readonly List<Collider> _goneOriginals = new();
    private readonly List<Collider> _found = new();
    private readonly PoseHistory[] _histories = new PoseHistory[MAX_COPIES];
    private readonly List<int> _moving = new();
    private readonly TrialBall _exact;
    private readonly TrialBall _roomy;
    private Transform? _goal;
    private float _ballRadius = BallBuilder.RADIUS;
    private float _stepSeconds = 0.02f;

    public FlightSandbox(int historyFrames)
    {
        for (var i = 0; i < MAX_COPIES; i++)
        {
            _histories[i] = new PoseHistory(historyFrames);
        }

        _world.WarmUp();
        _scene.AddSystem(_world);
        _exact = new TrialBall(_scene);
        _roomy = new TrialBall(_scene);
    }

    public int CopyCount => _copies.Count;

    /// <summary>True when some copy moves, so a throw's timing matters.</summary>
    public bool HasMotion
    {
        get
        {
            for (var i = 0; i < _copies.Count; i++)
            {
                if (!_histories[i].IsStill)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Copies the world of <paramref name="ball"/> afresh.</summary>
    public void Build(RigidBody ball)
    {
        var source = ball.Scene.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("The sandbox copies a scene with physics.");
        _copies.Clear();
        _sources.Clear();
        _goal = null;
        _stepSeconds = ball.Clock.FixedDeltaTime;
        _world.Gravity = source.Gravity;
        for (var a = 0; a < LAYERS; a++)
        {
            for (var b = a; b < LAYERS; b++)
            {
                _world.IgnoreLayerCollision(a, b, source.GetIgnoreLayerCollision(a, b));
            }
        }

        var sphere = ball.GetComponent<SphereCollider>();
        _ballRadius = sphere?.Radius ?? BallBuilder.RADIUS;
        _exact.CopyFrom(ball);
        _roomy.CopyFrom(ball);
        var colliders = source.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (IsCopied(collider))
            {
                Copy(collider);
            }
        }

        foreach (var (original, gone) in _lastCopies)
        {
            gone.SceneObject.SetActive(false);
            _idleCopies[original] = gone;
        }

        DropCopiesOfDestroyed();
        _lastCopies.Clear();
        (_lastCopies, _builtCopies) = (_builtCopies, _lastCopies);
        // The sandbox's scene never plays a frame but this empty one, which settles the copies that came and went;
        // their physics is made now, with the copies, rather than in the first trial.
        _scene.Step(0f);
        _world.BindPending();
    }

    /// <summary>
    /// Makes hidden copies, physics and all, of every collider of <paramref name="scene"/> a throw
    /// may meet that has none yet, shown or not: the game builds every field's obstacles ahead,
    /// hidden, and a kind coming into play for the first time then finds its copy made. For
    /// building time.
    /// </summary>
    public void PrepareIdleCopies(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            root.CollectComponentsInChildren(_found, includeInactive: true);
        }

        foreach (var source in _found)
        {
            if (IsCopied(source) && !source.IsDestroyed && !_lastCopies.ContainsKey(source) && !_idleCopies.ContainsKey(source) && New(source) is { } copy)
            {
                copy.SceneObject.SetActive(false);
                _idleCopies[source] = copy;
                _world.PrepareDisabledColliders(copy.SceneObject);
            }
        }

        _found.Clear();
    }

    /// <summary>
    /// The fixed and moving parts of the field and the zones that judge a throw. Not the player:
    /// the idle animations move it at random, so its pose cannot be foretold, and a throw that
    /// comes back to the player has missed anyway.
    /// </summary>
    private static bool IsCopied(Collider collider) =>
        collider.AttachedRigidBody == null && collider.Tag != SceneTags.PLAYER
        && (!collider.IsTrigger || collider.Tag is SceneTags.GOAL or SceneTags.GAMEOVER_ZONE);

    /// <summary>Takes every original's pose at the end of this frame.</summary>
    public void Record()
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            _histories[i].Record(_sources[i].Transform);
        }
    }

    /// <summary>Whether every moving copy's pose is known that many frames after the newest record.</summary>
    public bool CanPredict(int framesAhead)
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            if (!_histories[i].TryPredict(framesAhead, out _, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Throws the trial ball from <paramref name="start"/> with the game's launch force and
    /// torque and follows it a step at a time, step i meeting the poses of the frame
    /// <paramref name="stepFrames"/>[i] after the newest record, until it scores, is out, or the
    /// steps run out. A flight that outlasts what the histories foretell, before it scores,
    /// counts as a miss.
    /// </summary>
    /// <param name="margin">how much bigger than the real ball the trial ball is: room for the error of foretold poses</param>
    public TrialFlight Fly(RigidBody ball, Vector3 start, Vector3 force, ReadOnlySpan<int> stepFrames, float margin = 0f)
    {
        // A roomy ball keeps its own body, so trials with and without room do not rebuild one.
        var trial = margin > 0f ? _roomy : _exact;
        FindMoving();
        TryPlaceMoving(stepFrames[0] - 1);
        _world.FixedStep(_stepSeconds);

        trial.Launch(ball, start, _ballRadius + margin / MathF.Max(ball.Transform.LossyScale.X, 1e-3f), force);
        var probe = trial.Probe;
        var closest = float.MaxValue;
        var lowest = (_goal?.Position.Y ?? start.Y) - LOWEST_BELOW_GOAL;
        var known = true;
        for (var step = 0; step < stepFrames.Length && known; step++)
        {
            known = TryPlaceMoving(stepFrames[step]);
            _world.FixedStep(_stepSeconds);
            trial.LimitSpin();
            var position = trial.Position;
            if (_goal != null)
            {
                closest = MathF.Min(closest, Vector3.Distance(position, _goal.Position));
            }

            if (probe.Scored || probe.Over || position.Y < lowest)
            {
                break;
            }
        }

        trial.Park();
        return new TrialFlight(probe.Scored && known, probe.RimTouches, closest);
    }

    private void Copy(Collider source)
    {
        if (_copies.Count == MAX_COPIES)
        {
            Log.Warning($"Autoplay: the sandbox copies at most {MAX_COPIES} colliders; {source.SceneObject.Name} is left out");
            return;
        }

        var copy = Kept(source) ?? New(source);
        if (copy == null)
        {
            return;
        }

        var target = copy.SceneObject;
        _builtCopies.Add(source, copy);
        _histories[_copies.Count].Clear();
        _sources.Add(source);
        _copies.Add(target.Transform);
        if (source.Tag == SceneTags.GOAL)
        {
            _goal = target.Transform;
        }
    }

    /// <summary>The copy of <paramref name="source"/> the last build made or kept hidden, taken over when it still matches.</summary>
    private Collider? Kept(Collider source)
    {
        if (!_lastCopies.Remove(source, out var copy) && !_idleCopies.Remove(source, out copy))
        {
            return null;
        }

        if (ColliderCopy.Matches(copy, source))
        {
            TakePose(copy.SceneObject, source);
            copy.SceneObject.SetActive(true);
            return copy;
        }

        _scene.Destroy(copy.SceneObject);
        return null;
    }

    /// <summary>An original that is gone for good never comes back, so neither does its copy.</summary>
    private void DropCopiesOfDestroyed()
    {
        foreach (var (original, copy) in _idleCopies)
        {
            if (original.IsDestroyed)
            {
                _goneOriginals.Add(original);
                _scene.Destroy(copy.SceneObject);
            }
        }

        foreach (var original in _goneOriginals)
        {
            _idleCopies.Remove(original);
        }

        _goneOriginals.Clear();
    }

    private Collider? New(Collider source)
    {
        var target = _scene.CreateObject(source.SceneObject.Name);
        TakePose(target, source);
        var copy = ColliderCopy.Onto(target, source);
        if (copy == null)
        {
            _scene.Destroy(target);
        }

        return copy;
    }

    /// <summary>Puts <paramref name="target"/> where its original stands; what is already so is left alone, so a copy that stays put is not taken for moving.</summary>
    private static void TakePose(SceneObject target, Collider source)
    {
        target.Tag = source.SceneObject.Tag;
        target.Layer = source.SceneObject.Layer;
        var transform = target.Transform;
        var from = source.Transform;
        if (transform.Position != from.Position)
        {
            transform.Position = from.Position;
        }

        if (transform.Rotation != from.Rotation)
        {
            transform.Rotation = from.Rotation;
        }

        if (transform.LocalScale != from.LossyScale)
        {
            transform.LocalScale = from.LossyScale;
        }
    }

    private void FindMoving()
    {
        _moving.Clear();
        for (var i = 0; i < _copies.Count; i++)
        {
            if (_histories[i].IsStill)
            {
                // A copy stands where its original stands now.
                var now = _sources[i].Transform;
                _copies[i].Position = now.Position;
                _copies[i].Rotation = now.Rotation;
            }
            else
            {
                _moving.Add(i);
            }
        }
    }

    private bool TryPlaceMoving(int framesAhead)
    {
        for (var m = 0; m < _moving.Count; m++)
        {
            var i = _moving[m];
            if (!_histories[i].TryPredict(framesAhead, out var position, out var rotation))
            {
                return false;
            }

            _copies[i].Position = position;
            _copies[i].Rotation = rotation;
        }

        return true;
    }
}
