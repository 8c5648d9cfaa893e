/*
 * Drives the part of a shop page that belongs to balls earned by quests. The constructor gathers
 * those balls once, SetActive returns the panel to its hint, and OnClick focuses a ball and fills
 * the panel with its quest. The claim button hands the focused ball to the callback given at
 * construction.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The quest page's bottom: the chosen quest ball's quest and progress, and its claim once the quest is done.</summary>
public sealed class QuestPageController : PageController
{
    private readonly ILocalization _localization;
    private readonly BallPictures _pictures;
    private readonly QuestPanelParts _parts;
    private readonly List<BallData> _questBalls = new();
    private bool _allQuestBallsUnlocked;

    public QuestPageController(SceneObject panel, int[] pages, BallsData balls, ILocalization localization, BallPictures pictures, QuestPanelParts parts, Action<BallData> claim)
        : base(panel, pages)
    {
        _localization = localization;
        _pictures = pictures;
        _parts = parts;
        foreach (var ball in balls.Balls)
        {
            if (ball.UnlockType == BallUnlockType.QUEST)
            {
                _questBalls.Add(ball);
            }
        }

        parts.BtnClaim.OnClick.AddListener(() =>
        {
            if (FocusedBallData is { Discovered: false } focused)
            {
                // The focus is cleared before the callback runs, so a second tap claims nothing
                // until a ball is chosen again.
                FocusedBallData = null;
                claim(focused);
            }
        });
    }

    public BallData? FocusedBallData { get; private set; }

    public Button BtnClaim => _parts.BtnClaim;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // Once true this stays true and the scan is skipped; with no quest balls at all,
        // TrueForAll is true at once.
        _allQuestBallsUnlocked = _allQuestBallsUnlocked || _questBalls.TrueForAll(static ball => ball.Unlocked);
        ScreenElements.Show(_parts.SelectedContent, false);
        ScreenElements.Show(_parts.NonSelectedContent, true);
    }

    public override bool HasBall(BallData ball) => ball.UnlockType == BallUnlockType.QUEST;

    public override void OnClick(BallData ball, BallViewController view)
    {
        if (ball.UnlockType != BallUnlockType.QUEST || ball.QuestData is not { } quest)
        {
            return;
        }

        // With every quest ball unlocked, a discovered one has nothing left to show, so the hint
        // returns and the focus is left unchanged.
        if (_allQuestBallsUnlocked && ball.Discovered)
        {
            ScreenElements.Show(_parts.SelectedContent, false);
            ScreenElements.Show(_parts.NonSelectedContent, true);
            return;
        }

        FocusedBallData = ball;
        // A locked ball shows its quest without the button, an unlocked but undiscovered one shows
        // it with the button, and one both unlocked and discovered shows the hint.
        var readyToClaim = ball.Unlocked && !ball.Discovered;
        var showSelected = !ball.Unlocked || readyToClaim;
        ScreenElements.Show(_parts.SelectedContent, showSelected);
        ScreenElements.Show(_parts.NonSelectedContent, !showSelected);
        AnimationBuilder.AppearScale(_parts.SelectedContent.Transform, 0.2f);
        _parts.QuestDescImage.Request = _pictures.Request(ball.Id);
        QuestView.Fill(_localization, quest, ball.Unlocked, _parts.QuestView);
        ScreenElements.Show(_parts.BtnClaim.SceneObject, readyToClaim);
    }

    public override void UpdateView() { }
}
