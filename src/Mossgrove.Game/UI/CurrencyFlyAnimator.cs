using System.Globalization;
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Coins or rank stars that fly from the animator's centre into a counter, one after another,
/// which pulses and counts up a share as each one lands and shows the exact total when the last lands.
/// </summary>
public sealed class CurrencyFlyAnimator : Component
{
    public const int DEFAULT_COINS_COUNT = 9;
    public const float START_DELAY = 0.06f;
    public const float FLIGHT = 1f;
    public const float END_SCALE = 0.4f;
    public const float COIN_SIZE = 90f;

    /// <summary>How far the middle of each path bends, alternately to either side, in layout units.</summary>
    public const float BEND = 60f;

    private readonly List<Image> _coins = new();
    private RectTransform _space = null!;
    private RectTransform? _destination;
    private Text? _currencyText;
    private int _addCoinsValue;
    private float _currentTextValue;

    public UiIcon CurrencyIcon { get; set; } = UiIcon.Gem;

    public UiColor CurrencyColor { get; set; } = AdViewPalette.GEM;

    public int CoinsCount { get; set; } = DEFAULT_COINS_COUNT;

    /// <summary>Bends the paths sideways rather than up and down, as when the character stands on the right.</summary>
    public bool IsRightPosition { get; set; }

    public int CurrentIteration { get; private set; }

    public int FinalTextValue { get; private set; }

    public IReadOnlyList<Image> Coins => _coins;

    protected override void Awake() => _space = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <returns>the running sequence, or an empty tween when the counter shows no number</returns>
    public Tween AnimateCurrencyFly(RectTransform destinationPoint, Text currencyText, int addCoinsValue, bool onlyAssign)
    {
        if (!int.TryParse(currencyText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var current))
        {
            Log.Warning($"Counter shows no number: {currencyText.Value}");
            return default;
        }

        CurrentIteration = 0;
        _destination = destinationPoint;
        _currencyText = currencyText;
        _addCoinsValue = addCoinsValue;
        _currentTextValue = current;
        FinalTextValue = onlyAssign ? addCoinsValue : current + addCoinsValue;

        var tweens = TweenSystem.For(Scene);
        var sequence = tweens.Sequence().SetLink(SceneObject);
        var end = UiSpace.CentreIn(destinationPoint, _space);
        for (var i = 0; i < CoinsCount; i++)
        {
            var coin = AdViewElements.Icon(SceneObject, "Coin" + i, CurrencyIcon, ScreenElements.CENTRE, Vector2.Zero, COIN_SIZE, CurrencyColor.WithAlpha(0.6f));
            _coins.Add(coin);
            var rect = coin.RectTransform;
            var side = i % 2 == 0 ? BEND : -BEND;
            var middle = end * 0.5f + (IsRightPosition ? new Vector2(side, 0f) : new Vector2(0f, side));
            var path = tweens.Path(() => new Vector3(rect.AnchoredPosition, 0f), p => rect.AnchoredPosition = new Vector2(p.X, p.Y),
                    [new Vector3(middle, 0f), new Vector3(end, 0f)], FLIGHT)
                .SetEase(Ease.Linear)
                .OnComplete(() => Landed(coin));
            var start = START_DELAY * (i + 1);
            sequence.Insert(start, path);
            sequence.Insert(start, coin.Transform.ScaleTo(END_SCALE, FLIGHT).SetEase(Ease.Linear));
            sequence.Insert(start, tweens.To(() => coin.Color.A, a => coin.Color = coin.Color.WithAlpha(a), 1f, 0.7f)
                .OnComplete(() => tweens.To(() => coin.Color.A, a => coin.Color = coin.Color.WithAlpha(a), 0f, 0.3f).SetLink(coin.SceneObject)));
        }

        return sequence;
    }

    private void Landed(Image coin)
    {
        var destination = _destination!.Transform;
        destination.KillTweens(true);
        TweenSystem.For(Scene).Sequence()
            .Append(destination.ScaleTo(1.2f, 0.05f))
            .Append(destination.ScaleTo(1f, 0.05f))
            .SetLink(destination.SceneObject);
        CurrentIteration++;
        _currentTextValue += (float)_addCoinsValue / CoinsCount;
        var shown = CurrentIteration >= CoinsCount ? FinalTextValue : (int)_currentTextValue;
        _currencyText!.Value = shown.ToString(CultureInfo.InvariantCulture);
        coin.SceneObject.SetActive(false);
    }
}
