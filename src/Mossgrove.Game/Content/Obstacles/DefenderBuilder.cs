/*
 * Builds a defender from simple shapes and gives it a two-state animation. The hierarchy is root,
 * then blocker, then figure: the root carries the obstacle behaviour, the blocker the animator,
 * and the figure the body parts. The clips move only the figure, so the root stays free to be
 * placed by whoever owns it. Controller ties idle and jump together under the trigger name that
 * BasketballplayerObstacle defines.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>
/// A defender with both arms up, facing the player. Its child "Blocker" carries the animator whose
/// "JumpBlock" trigger makes the figure leap, arms high, into the line of a flat throw.
/// </summary>
public static class DefenderBuilder
{
    public const string IDLE_STATE = "Idle";
    public const string FIGURE_NAME = "Figure";

    /// <summary>How high a block leaps, and its length in seconds.</summary>
    public const float JUMP_HEIGHT = 1.1f;
    /// <summary>
    /// Used as the time of the jump's last key, so it must stay above 0.5, the key before it.
    /// </summary>
    public const float JUMP_LENGTH = 0.8f;

    private static readonly Vector4[] _jerseys = [ObstaclePalette.Coral, ObstaclePalette.Violet];
    private static readonly Vector4[] _shorts = [ObstaclePalette.Sky, ObstaclePalette.Sun];
    private static readonly Vector4 _skin = new(0.96f, 0.76f, 0.6f, 1f);
    private static readonly Vector4 _shoes = new(0.15f, 0.15f, 0.2f, 1f);

    /// <summary>Variant 1 or 2: two builds and kits of the same figure; the second is a head taller.</summary>
    public static SceneObject Build(Scene scene, int variant, Transform? parent = null, string? name = null)
    {
        // Out-of-range variants are pulled to the nearest one, so 0 builds the first figure and 5
        // the second. The result, 0 or 1, indexes the jersey and shorts colours.
        var index = Math.Clamp(variant, 1, 2) - 1;
        var root = scene.CreateObject(name ?? "Defender" + (index + 1), parent);
        var blocker = scene.CreateObject(BasketballplayerObstacle.BLOCKER_NAME, root.Transform);
        var figure = ObstacleParts.Pivot(scene, FIGURE_NAME, blocker.Transform, Vector3.Zero).Transform;
        // The scale is 1 for the first figure and 1.12 for the second, which lifts the head's
        // centre from 1.82 to about 2.04.
        BuildBody(scene, figure, 1f + 0.12f * index, index);
        // The clips address the figure by name as a child, so the animator has to sit on its
        // direct parent.
        blocker.AddComponent<Animator>().Controller = Controller();
        root.AddComponent<BasketballplayerObstacle>();
        return root;
    }

    /// <summary>
    /// Sizes and offsets are multiplied by size instead of scaling the transform, so the figure's
    /// own scale is untouched. The face and number lie at negative x, the side turned to the
    /// player, since positive x leads to the ring.
    /// </summary>
    private static void BuildBody(Scene scene, Transform figure, float size, int index)
    {
        var jersey = ObstaclePalette.Body(_jerseys[index]);
        var shorts = ObstaclePalette.Body(_shorts[index]);
        var skin = ObstaclePalette.Body(_skin);
        var shoes = ObstaclePalette.Body(_shoes);
        // Runs for −1 and 1 only, mirroring each limb across z = 0.
        for (var side = -1; side <= 1; side += 2)
        {
            var hip = new Vector3(0f, 0.8f, side * 0.16f) * size;
            ObstacleParts.Bar(scene, "Leg", figure, hip, new Vector3(0f, 0.12f, side * 0.18f) * size, 0.17f * size, skin);
            ObstacleParts.Block(scene, "Shoe", figure, new Vector3(-0.06f, 0.06f, side * 0.18f) * size, new Vector3(0.32f, 0.12f, 0.18f) * size, shoes);
            var shoulder = new Vector3(0f, 1.55f, side * 0.3f) * size;
            ObstacleParts.Bar(scene, "Arm", figure, shoulder, new Vector3(-0.05f, 2.35f, side * 0.42f) * size, 0.14f * size, skin);
            ObstacleParts.Ball(scene, "Hand", figure, new Vector3(-0.05f, 2.42f, side * 0.43f) * size, 0.1f * size, skin);
        }

        ObstacleParts.Block(scene, "Shorts", figure, new Vector3(0f, 0.85f, 0f) * size, new Vector3(0.34f, 0.3f, 0.56f) * size, shorts);
        ObstacleParts.Block(scene, "Body", figure, new Vector3(0f, 1.28f, 0f) * size, new Vector3(0.36f, 0.62f, 0.6f) * size, jersey);
        // The body's front is at x = −0.18. This plate, 0.02 thick and centred at −0.185, stands
        // out by 0.015, so the two surfaces do not coincide and flicker.
        ObstacleParts.Drawn(scene, "Number", figure, new Vector3(-0.185f, 1.3f, 0f) * size,
            MeshFactory.RoundedBox(new Vector3(0.02f, 0.22f, 0.16f) * size, 0.01f), ObstaclePalette.Body(Vector4.One));
        ObstacleParts.Ball(scene, "Head", figure, new Vector3(0f, 1.82f, 0f) * size, 0.2f * size, skin);
        // Sits slightly behind and above the head's centre, which keeps the face clear.
        ObstacleParts.Drawn(scene, "Hair", figure, new Vector3(0.03f, 1.93f, 0f) * size,
            MeshFactory.Sphere(0.19f * size, 16), ObstaclePalette.Body(_shoes));
        for (var side = -1; side <= 1; side += 2)
        {
            ObstacleParts.Drawn(scene, "Eye", figure, new Vector3(-0.18f, 1.85f, side * 0.07f) * size,
                MeshFactory.Sphere(0.03f * size, 8), ObstaclePalette.Body(_shoes));
        }
    }

    private static AnimatorController Controller()
    {
        // The bob starts and ends at height 0, so the loop repeats without a jerk.
        var idle = new AnimationClip(IDLE_STATE, isLooping: true)
            .Add(new TransformTrack(FIGURE_NAME, TransformProperty.LocalPosition, null,
                AnimationCurve.Polyline((0f, 0f), (0.6f, 0.04f), (1.2f, 0f)), null));
        // The figure crouches to −0.12, reaches the top at 0.38 s, hangs there until 0.5 s and is
        // down again at JUMP_LENGTH. The flat stretch is the time the block stays at full height.
        var jump = new AnimationClip(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER)
            .Add(new TransformTrack(FIGURE_NAME, TransformProperty.LocalPosition, null,
                AnimationCurve.Polyline((0f, 0f), (0.12f, -0.12f), (0.38f, JUMP_HEIGHT), (0.5f, JUMP_HEIGHT), (JUMP_LENGTH, 0f)), null));
        var controller = new AnimatorController { DefaultState = IDLE_STATE };
        controller.AddState(IDLE_STATE, idle);
        controller.AddState(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER, jump);
        controller.AddParameter(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER, AnimatorParameterType.Trigger);
        controller.AddAnyStateTransition(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER).When(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER);
        // With an exit time and no condition, the figure returns to idle by itself after the leap.
        controller.AddTransition(BasketballplayerObstacle.JUMP_BLOCK_TRIGGER, IDLE_STATE).WithExitTime(1f);
        return controller;
    }
}
