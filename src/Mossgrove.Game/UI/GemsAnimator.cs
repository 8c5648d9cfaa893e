using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Gems given as a reward burst out in the middle of the screen, wait, and fly into the gem
/// counter; each adds its share to the balance as it lands. Seven icons serve every burst: a
/// new burst first credits whatever an earlier one still has in the air, so no gem is lost.
/// </summary>
public sealed class GemsAnimator : Component
{
    public const int ICON_COUNT = 7;
    public const float X_RANGE = 100f;
    public const float Y_RANGE = 70f;
    public const float GEM_SIZE = 110f;
    public static readonly Vector2 BURST_CENTRE = new(100f, 150f);

    private readonly List<GemMoveController> _moveControllers = new();
    private ScreenContext _context = null!;
    private Player? _subscribed;
    private RectTransform _layer = null!;
    private RectTransform _counterIcon = null!;
    private Text _incomeCount = null!;
    private Player.UpdateData? _income;

    public IReadOnlyList<GemMoveController> MoveControllers => _moveControllers;

    public Text IncomeCount => _incomeCount;

    /// <summary>Builds the seven icons under <paramref name="layer"/>; they fly to <paramref name="counterIcon"/>.</summary>
    public void Init(ScreenContext context, RectTransform layer, RectTransform counterIcon)
    {
        _context = context;
        _layer = layer;
        _counterIcon = counterIcon;
        _incomeCount = AdViewElements.Label(layer.SceneObject, "GemsIncomeCount", ScreenElements.CENTRE, BURST_CENTRE + new Vector2(0f, 190f), new Vector2(500f, 140f), string.Empty, 100f, AdViewPalette.GEM, bold: true);
        _incomeCount.OutlineColor = UiColor.White;
        _incomeCount.OutlineWidth = 8f;
        _incomeCount.SceneObject.SetActive(false);
        for (var i = 0; i < ICON_COUNT; i++)
        {
            var gem = AdViewElements.Icon(layer.SceneObject, "Gem" + i, UiIcon.Gem, ScreenElements.CENTRE, Vector2.Zero, GEM_SIZE, AdViewPalette.GEM);
            _moveControllers.Add(new GemMoveController(gem));
        }

        _income = OnGemsChanged;
    }

    // The player record exists once the game controller has started up, after the screens were built.
    protected override void Start()
    {
        _subscribed = _context.Player;
        _subscribed.GemsWasUpdated += _income;
    }

    public void AnimateAndAdd(int amount) => AnimateAndAdd(amount, amount);

    /// <summary>Shows "+<paramref name="visualAmount"/>" and credits exactly <paramref name="amount"/> through the icons.</summary>
    public void AnimateAndAdd(int amount, int visualAmount)
    {
        if (amount <= 0)
        {
            return;
        }

        CreditFlightsInAir();
        _incomeCount.Value = Util.Plus(visualAmount);
        var count = Math.Min(amount, ICON_COUNT);
        var share = amount / count;
        var target = CounterPoint();
        for (var i = 0; i < count; i++)
        {
            var value = i == count - 1 ? amount - (count - 1) * share : share;
            var controller = _moveControllers[i];
            controller.Gem.RectTransform.AnchoredPosition = BURST_CENTRE + new Vector2(Util.Rand(-X_RANGE, X_RANGE), Util.Rand(-Y_RANGE, Y_RANGE));
            controller.Init(target, Util.Rand(2.3f, 2.6f), Util.Rand(0.85f, 1.25f), value);
        }

        _incomeCount.SceneObject.SetActive(true);
        AnimationBuilder.AppearAnimation(_incomeCount, 0.3f);
        Invoke(HideIncome, 2.3f);
    }

    protected override void Update()
    {
        if (_moveControllers.Count == 0)
        {
            return;
        }

        var target = CounterPoint();
        var landed = 0;
        foreach (var controller in _moveControllers)
        {
            if (controller.Active && controller.Target != target)
            {
                controller.Retarget(target);
            }

            landed += controller.Tick(Clock.DeltaTime);
        }

        if (landed > 0)
        {
            _context.Player.Gems += landed;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null)
        {
            _subscribed.GemsWasUpdated -= _income;
        }
    }

    private void CreditFlightsInAir()
    {
        var owed = 0;
        foreach (var controller in _moveControllers)
        {
            owed += controller.Land();
        }

        if (owed > 0)
        {
            _context.Player.Gems += owed;
        }
    }

    /// <summary>The counter icon's centre in the flight layer's own units, read afresh so a resize moves the target.</summary>
    private Vector2 CounterPoint() => UiSpace.CentreIn(_counterIcon, _layer);

    private void OnGemsChanged()
    {
        if (_counterIcon.SceneObject.ActiveInHierarchy)
        {
            _counterIcon.Transform.KillTweens(true);
            _counterIcon.Transform.PunchScale(new Vector3(0.25f), 0.25f, 5).SetLink(_counterIcon.SceneObject);
        }
    }

    private void HideIncome() => AnimationBuilder.DisappearAnimation(_incomeCount, 0.3f);
}
