/*
 * Unclamped linear arithmetic on floats, so a progress past 1 from an overshooting ease carries
 * beyond the end value.
 */
namespace Mossgrove.Platform.Tweening;

public sealed class FloatValue : TweenValue<float>
{
    public static readonly FloatValue Instance = new();

    public override float Add(float value, float offset) => value + offset;

    public override float Evaluate(float start, float end, float t) => start + (end - start) * t;

    /// <summary>
    /// From 2 to 5, two times adds 6.
    /// </summary>
    public override float Shift(float value, float start, float end, int times) => value + (end - start) * times;
}
