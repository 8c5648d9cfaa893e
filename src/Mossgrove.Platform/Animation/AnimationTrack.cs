using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Animation;

/// <summary>Key-framed values for one property of the object at <see cref="Path"/> below the animator ("" is the animator's own object).</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>The thing the track writes to below <paramref name="root"/>, or null when it is missing.</summary>
    internal abstract object? Bind(Transform root);

    internal abstract TrackPose Capture(object target);

    /// <summary>Writes the value at <paramref name="time"/>, mixed with <paramref name="from"/> when <paramref name="weight"/> is below 1.</summary>
    internal abstract void Apply(object target, float time, in TrackPose from, float weight);

    private protected Transform? FindTransform(Transform root) => Path.Length == 0 ? root : root.Find(Path);

    private protected IAnimatedProperties? FindProperties(Transform root) => FindTransform(root)?.SceneObject.GetComponent<IAnimatedProperties>();
}
