using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.UI;

/// <summary>Fades of a canvas group, through accessors made once with the class rather than at a fade's first use in play.</summary>
public static class CanvasGroupTweens
{
    private static readonly Func<CanvasGroup, float> _getAlpha = static group => group.Alpha;
    private static readonly Action<CanvasGroup, float> _setAlpha = static (group, alpha) => group.Alpha = alpha;

    public static Tween FadeTo(this TweenSystem tweens, CanvasGroup group, float alpha, float duration) =>
        tweens.To(group, _getAlpha, _setAlpha, alpha, duration);

    /// <summary>Adds <paramref name="count"/> fades to the pool; see <see cref="TweenSystem.Reserve{T, TState}"/>.</summary>
    public static void ReserveFades(this TweenSystem tweens, int count) => tweens.Reserve<float, CanvasGroup>(count);
}
