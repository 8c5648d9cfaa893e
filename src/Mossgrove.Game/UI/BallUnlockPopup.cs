/*
 * Shows one earned ball and, on claim, puts it in play. Bind must run first, as it supplies the
 * fields and wires the claim button; Show then stores the ball that Claim later reads. The popup
 * closes only through Claim, which ends in Hide and hands over to the level-complete popup.
 */
using Mossgrove.Game.Items;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>After a won level, the quest ball just earned: it is claimed here and becomes the ball in play; then the level-complete screen opens.</summary>
public sealed class BallUnlockPopup : Component
{
    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private PanelTransition _transition = null!;
    private ModelImage _ballImage = null!;
    private BallPictures _pictures = null!;
    private BallData? _ballData;

    public bool IsShown { get; private set; }

    public Button ClaimButton { get; private set; } = null!;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, ModelImage ballImage, Button claim, BallPictures pictures)
    {
        _context = context;
        _screens = screens;
        _transition = transition;
        _ballImage = ballImage;
        _pictures = pictures;
        ClaimButton = claim;
        claim.OnClick.AddListener(Claim);
    }

    public void Show(BallData ball)
    {
        _ballData = ball;
        _ballImage.Request = _pictures.Request(ball.Id);
        // Discovery is recorded on showing, not on claiming, so it holds even if the claim never
        // comes.
        _context.Player.Discover(ball);
        IsShown = true;
        _transition.SetState(true);
    }

    public void Claim()
    {
        if (_ballData is { } ball)
        {
            _context.Player.CurrentBall = ball.Id;
            _context.Flow.SetCurrentBall();
        }

        Hide();
    }

    private void Hide()
    {
        // Without this check, a second Claim would open the level-complete popup again.
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        _transition.SetState(false);
        _screens.SetLevelCompletePopupActive(true);
    }
}
