using Mossgrove.Game.Items;

namespace Mossgrove.Game.Core.Services;

/// <summary>The screens the level flow opens and closes: start panels, failure and last chance, level end, popups.</summary>
public interface IScreenManager
{
    bool IsShowStartPanels { get; set; }

    /// <summary>True when these screens tell the controller themselves once they are set up (its <c>OnUIInitialized</c>).</summary>
    bool AnnouncesSetUp { get; }

    /// <summary>True while the last-chance popup or the failure screen is up; a miss then changes nothing.</summary>
    bool IsLastChanceOrFailureShowing { get; }

    /// <summary>Offers the last chance when it may, else shows the failure screen.</summary>
    void FailureAction();

    void HideFailureScreen();

    void ResetLastChanceCount();

    void SetLevelCompletePopupActive(bool active);

    void HideLevelPassedScreen();

    void ShowBallUnlockPopup(BallData ball);

    void ShowGiftPopup();

    void ShowCharacterGiftPopup();

    void ShowLeagueUnlockPopup(CharacterLeagueData league);

    void ShowLevelAnnouncement();

    void RefreshLevelHeader();
}
