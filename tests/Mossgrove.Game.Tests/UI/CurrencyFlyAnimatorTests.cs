/*
 * Checks that a currency counter rises while coins fly to it and ends on the right amount. Rig
 * builds a canvas with the counter and an animator on a layer of its own; the tests start a flight
 * and step the scene by hand. The starting amount is whatever number the counter's text shows.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class CurrencyFlyAnimatorTests
{
    /// <summary>
    /// A power of two is exact in binary, so summed frame times do not drift; 200 frames make 3.125
    /// seconds.
    /// </summary>
    private const float FRAME = 1f / 64f;

    private static (Scene Scene, CurrencyFlyAnimator Animator, RectTransform Counter, Text Text) Rig(string shown)
    {
        var scene = new Scene();
        TweenSystem.For(scene);
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var counter = AdViewElements.Element(canvas.SceneObject, "Counter", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(200f, 100f));
        var text = AdViewElements.Caption(counter.SceneObject, shown, 50f, UiColor.White);
        var layer = AdViewElements.Stretched(canvas.SceneObject, "Layer");
        var animator = layer.SceneObject.AddComponent<CurrencyFlyAnimator>();
        return (scene, animator, counter, text);
    }

    [Fact]
    public void Counter_CountsUpAsCoinsLand_AndEndsExactly()
    {
        var (scene, animator, counter, text) = Rig("5");
        animator.AnimateCurrencyFly(counter, text, 10, onlyAssign: false);

        var seen = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            scene.Step(FRAME);
            // Keeps changes only; the count check comes first because an empty list has no last
            // item.
            if (seen.Count == 0 || seen[^1] != text.Value)
            {
                seen.Add(text.Value);
            }
        }

        // The final change skips 14, so the counter ends on the exact sum of 5 and 10.
        Assert.Equal(["5", "6", "7", "8", "9", "10", "11", "12", "13", "15"], seen);
        Assert.All(animator.Coins, coin => Assert.False(coin.SceneObject.ActiveSelf));
    }

    [Fact]
    public void OnlyAssign_EndsOnTheGivenValue()
    {
        var (scene, animator, counter, text) = Rig("40");
        animator.AnimateCurrencyFly(counter, text, 3, onlyAssign: true);
        for (var i = 0; i < 200; i++)
        {
            scene.Step(FRAME);
        }

        // The amount replaces the 40 shown; adding it would give 43.
        Assert.Equal("3", text.Value);
    }

    [Fact]
    public void CounterWithoutANumber_StartsNothing()
    {
        var (_, animator, counter, text) = Rig("lots");

        // The refusal shows at once in the returned handle, without a scene step.
        Assert.False(animator.AnimateCurrencyFly(counter, text, 10, onlyAssign: false).IsActive);
        Assert.Empty(animator.Coins);
    }
}
