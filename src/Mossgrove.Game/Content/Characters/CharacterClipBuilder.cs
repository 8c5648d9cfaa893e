/*
 * Build splits timed poses into per-axis curves: for each figure name it adds one rotation track
 * per joint in CharacterRig.RotatedJoints, then position tracks for the hips and the ball holder.
 * Track does the splitting, reading one vector per key through the delegate it is given. Paths
 * start with the figure's name, so the names passed in must match the animator's child objects.
 */
using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Turns timed key poses into a clip that drives every joint and the held ball of each figure
/// below the animator (the man model has five), easing in and out of every key.
/// </summary>
public static class CharacterClipBuilder
{
    public static AnimationClip Build(string name, bool isLooping, IReadOnlyList<string> figures, params (float Time, CharacterPose Pose)[] keys)
    {
        var clip = new AnimationClip(name, isLooping);
        foreach (var figure in figures)
        {
            for (var joint = 0; joint < CharacterRig.RotatedJoints.Count; joint++)
            {
                // The lambda captures a local of this pass, not the loop counter that later passes
                // change.
                var index = joint;
                clip.Add(Track(figure + "/" + CharacterRig.RotatedJoints[joint], TransformProperty.LocalEulerAngles, keys, pose => pose.Joint(index)));
            }

            // Lift is an offset, so it is added to the rest position: a lift of −0.08 puts the
            // hips at y 0.98. Ball is already a full position.
            clip.Add(Track(figure + "/" + CharacterRig.HIPS, TransformProperty.LocalPosition, keys, static pose => CharacterRig.HipsRest + pose.Lift));
            clip.Add(Track(figure + "/" + CharacterNames.BALLS_PACK_HOLDER, TransformProperty.LocalPosition, keys, static pose => pose.Ball));
        }

        return clip;
    }

    private static TransformTrack Track(string path, TransformProperty property, (float Time, CharacterPose Pose)[] keys, Func<CharacterPose, Vector3> read)
    {
        var x = new Keyframe[keys.Length];
        var y = new Keyframe[keys.Length];
        var z = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var value = read(keys[i].Pose);
            x[i] = new Keyframe(keys[i].Time, value.X);
            y[i] = new Keyframe(keys[i].Time, value.Y);
            z[i] = new Keyframe(keys[i].Time, value.Z);
        }

        return new TransformTrack(path, property, new AnimationCurve(x), new AnimationCurve(y), new AnimationCurve(z));
    }
}
