/*
 * Places one part of the path and, once told to, lowers its two steps a little each frame.
 * SetPositionRotation runs Clear first, so a part that is laid again starts with both steps raised
 * and at rest. MoveStepsDown only sets a flag; Update does the moving while that flag stays set.
 * Scene objects left null are skipped.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field;

/// <summary>One square part of the path between fields: a floor tile, two steps that sink away, and a gem on the last part.</summary>
public sealed class PathPartComponent : Component
{
    private const float STEP_REST_HEIGHT = -0.45f;
    private const float STEP_SUNK_HEIGHT = -10f;

    public SceneObject? firstStep;
    public SceneObject? secondStep;
    public SceneObject? basePanel;
    public SceneObject? gem;
    public bool isMoveStepsDown;
    public float speedFirst = 6f;
    public float speedSecond = 4f;

    public void SetActive(bool value) => SceneObject.SetActive(value);

    public Vector3 GetPosition() => Transform.Position;

    public void ShowBase(bool value) => basePanel?.SetActive(value);

    public void ShowSteps(bool value)
    {
        firstStep?.SetActive(value);
        secondStep?.SetActive(value);
    }

    public void ShowHideSingleStep(bool isFirst, bool value) => (isFirst ? firstStep : secondStep)?.SetActive(value);

    public void MoveStepsDown() => isMoveStepsDown = true;

    public void SetPositionRotation(Vector3 position, Vector3 eulerAngles)
    {
        Clear();
        Transform.Position = position;
        Transform.Rotation = EulerAngles.ToQuaternion(eulerAngles);
        // The gem is hidden here and not in Clear, so a caller that wants it visible must show it
        // after placing the part.
        gem?.SetActive(false);
    }

    public void Clear()
    {
        // Left set, this flag would make the next Update sink the steps again from their rest
        // height.
        isMoveStepsDown = false;
        PlaceStep(firstStep, STEP_REST_HEIGHT);
        PlaceStep(secondStep, STEP_REST_HEIGHT);
        ShowBase(true);
        ShowSteps(true);
    }

    protected override void Update()
    {
        if (!isMoveStepsDown)
        {
            return;
        }

        SinkStep(firstStep, speedFirst);
        SinkStep(secondStep, speedSecond);
    }

    private void SinkStep(SceneObject? step, float speed)
    {
        if (step == null)
        {
            return;
        }

        var local = step.Transform.LocalPosition;
        // Max stops a long frame from overshooting the sunk height. From -0.45 to -10 is 9.55
        // units: about 1.6 s at speed 6, 2.4 s at speed 4.
        var y = MathF.Max(STEP_SUNK_HEIGHT, local.Y - speed * Clock.DeltaTime);
        step.Transform.LocalPosition = local with { Y = y };
    }

    private static void PlaceStep(SceneObject? step, float height)
    {
        if (step != null)
        {
            step.Transform.LocalPosition = step.Transform.LocalPosition with { Y = height };
        }
    }
}
