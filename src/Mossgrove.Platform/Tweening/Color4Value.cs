/*
 * Gives tweens their colour arithmetic, channel by channel and without clamping, through one
 * shared stateless instance.
 */
namespace Mossgrove.Platform.Tweening;

public sealed class Color4Value : TweenValue<Color4>
{
    public static readonly Color4Value Instance = new();

    public override Color4 Add(Color4 value, Color4 offset) => Color4.FromVector(value.ToVector() + offset.ToVector());

    public override Color4 Evaluate(Color4 start, Color4 end, float t) => Color4.Lerp(start, end, t);

    /// <summary>
    /// With red going from 0.2 to 0.5, two times adds 0.6.
    /// </summary>
    public override Color4 Shift(Color4 value, Color4 start, Color4 end, int times) =>
        Color4.FromVector(value.ToVector() + (end.ToVector() - start.ToVector()) * times);
}
