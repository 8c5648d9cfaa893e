/*
 * Checks how animation clips turn time into values on scene objects. Most tests hand their tracks
 * to Play, which wraps them in a one-second clip under an animator, then advance that animator by
 * a fraction of the second and read the result from the root transform or from a fake component on
 * its "Panel" child. The length test needs no scene and works on a clip alone.
 */
using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Animation;

public class ClipTrackTests
{
    private readonly Scene _scene = new();

    [Fact]
    public void Length_IsTheLastKeyOrEvent_UnlessSet()
    {
        var clip = new AnimationClip("Win1")
            .Add(new TransformTrack("", TransformProperty.LocalScale, AnimationCurve.Linear(0f, 1f, 0.8f, 2f), null, null))
            .AddEvent(1.2f, "WinStarted");

        // The curve's last key is at 0.8 and the event at 1.2, so the later of the two gives the
        // length until a value is assigned.
        Assert.Equal(1.2f, clip.Length);
        clip.Length = 3f;
        Assert.Equal(3f, clip.Length);
    }

    [Fact]
    public void RotationTrack_TurnsTheShortestWayBetweenKeys()
    {
        // From 170 to -170 degrees is 20 degrees by way of 180. Blending the raw angles would pass
        // through 0 instead, so the halfway value tells the two apart.
        var (animator, root) = Play(new RotationTrack("", (0f, EulerAngles.ToQuaternion(0f, 170f, 0f)), (1f, EulerAngles.ToQuaternion(0f, -170f, 0f))));

        animator.Advance(0.5f);

        Assert.Equal(180f, root.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void EulerTrack_KeepsTheAxesItHasNoCurveFor()
    {
        var (animator, root) = Play(new TransformTrack("", TransformProperty.LocalEulerAngles, null, null, AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        // Set after Play but before the first advance, so the Y angle must survive a track that
        // has a curve for Z alone.
        root.LocalEulerAngles = new Vector3(0f, 30f, 0f);

        animator.Advance(0.5f);

        Assert.Equal(30f, root.LocalEulerAngles.Y, 2);
        Assert.Equal(45f, root.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void PropertyTracks_WriteThroughTheTargetsInterface()
    {
        var (animator, root) = Play(
            new ColorPropertyTrack("Panel", "_Color", (0f, Color4.White), (1f, Color4.Black)),
            new FloatPropertyTrack("Panel", "alpha", AnimationCurve.Linear(0f, 1f, 1f, 0f)));
        var panel = root.Find("Panel")!.SceneObject.GetComponent<FakeProperties>()!;

        animator.Advance(0.25f);

        // A quarter of the way from white to black leaves 0.75 in each colour channel, while alpha
        // stays 1.
        Assert.Equal(new Color4(0.75f, 0.75f, 0.75f, 1f), panel.Colours["_Color"]);
        Assert.Equal(0.75f, panel.Floats["alpha"], 4);
    }

    [Fact]
    public void MissingTarget_IsSkipped_WhileOtherTracksStillPlay()
    {
        // The unresolved track comes first, so giving up on it would also lose the second. An X of
        // 3 rather than 5 shows its value did not land on the root.
        var (animator, root) = Play(
            new TransformTrack("Nowhere", TransformProperty.LocalPosition, AnimationCurve.Constant(5f), null, null),
            new TransformTrack("", TransformProperty.LocalPosition, AnimationCurve.Constant(3f), null, null));

        animator.Advance(0.1f);

        Assert.Equal(3f, root.LocalPosition.X);
    }

    /// <summary>
    /// An empty target path means the root and "Panel" its child. Nothing is advanced here, so a
    /// test can still change the starting pose.
    /// </summary>
    private (Animator Animator, Transform Root) Play(params AnimationTrack[] tracks)
    {
        var clip = new AnimationClip("Clip") { Length = 1f };
        foreach (var track in tracks)
        {
            clip.Add(track);
        }

        var controller = new AnimatorController();
        controller.AddState("Clip", clip);
        var root = _scene.CreateObject("Root");
        _scene.CreateObject("Panel", root.Transform).AddComponent<FakeProperties>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, root.Transform);
    }

    private sealed class FakeProperties : Component, IAnimatedProperties
    {
        public Dictionary<string, float> Floats { get; } = new();

        public Dictionary<string, Color4> Colours { get; } = new();

        public float GetFloat(string property) => Floats.GetValueOrDefault(property);

        public void SetFloat(string property, float value) => Floats[property] = value;

        public Color4 GetColor(string property) => Colours.GetValueOrDefault(property);

        public void SetColor(string property, Color4 value) => Colours[property] = value;
    }
}
