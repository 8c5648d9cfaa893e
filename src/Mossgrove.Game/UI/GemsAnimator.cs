using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Gems given as a reward are credited and saved at once, so quitting during the show loses
/// nothing; then they burst out in the middle of the screen, wait, and fly into the gem
/// counter, which shows each share as it lands. Seven icons serve every burst: a new burst
/// first lands whatever an earlier one still has in the air.
/// </summary>
public sealed class GemsAnimator : Component, IGemsAnimator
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

    /// <summary>Raised when icons reach the counter, so it can show their gems.</summary>
    public event Player.UpdateData? GemsLanded;

    /// <summary>Gems already in the balance whose icons have not reached the counter yet.</summary>
    public int GemsInAir
    {
        get
        {
            var inAir = 0;
            foreach (var controller in _moveControllers)
            {
                if (controller.Active)
                {
                    inAir += controller.Value;
                }
            }

            return inAir;
        }
    }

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

    /// <summary>Credits exactly <paramref name="amount"/> at once and shows "+<paramref name="visualAmount"/>" with the icons bringing it in.</summary>
    public void AnimateAndAdd(int amount, int visualAmount)
    {
        if (amount <= 0)
        {
            return;
        }

        LandFlightsInAir();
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

        // The icons are in the air before the balance changes, so the counter holds back their gems.
        _context.Player.Gems += amount;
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
            OnLanded();
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null)
        {
            _subscribed.GemsWasUpdated -= _income;
        }
    }

    private void LandFlightsInAir()
    {
        var landed = 0;
        foreach (var controller in _moveControllers)
        {
            landed += controller.Land();
        }

        if (landed > 0)
        {
            OnLanded();
        }
    }

    private void OnLanded()
    {
        PunchCounter();
        GemsLanded?.Invoke();
    }

    /// <summary>The counter icon's centre in the flight layer's own units, read afresh so a resize moves the target.</summary>
    private Vector2 CounterPoint() => UiSpace.CentreIn(_counterIcon, _layer);

    // A reward's own credit waits for its icons to land before the counter reacts.
    private void OnGemsChanged()
    {
        if (GemsInAir == 0)
        {
            PunchCounter();
        }
    }

    private void PunchCounter()
    {
        if (_counterIcon.SceneObject.ActiveInHierarchy)
        {
            _counterIcon.Transform.KillTweens(true);
            _counterIcon.Transform.PunchScale(new Vector3(0.25f), 0.25f, 5).SetLink(_counterIcon.SceneObject);
        }
    }

    private void HideIncome() => AnimationBuilder.DisappearAnimation(_incomeCount, 0.3f);
}
