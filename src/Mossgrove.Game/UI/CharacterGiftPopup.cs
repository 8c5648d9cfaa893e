/*
 * Runs the offer of a character from Show to Hide. Bind must come first; Show looks up a gift for
 * the current level, dresses the stage, swaps the view's camera and light for the stage's own and
 * starts two timers and the dribbling routine. Update advances the timers, for the backdrop tint
 * and the no-thanks button. OnOpenClick requests the ad, whose callback unlocks the character,
 * saves and schedules the claim button. Claim makes the character current and calls Hide, which
 * gives the camera and light back.
 */
using System.Collections;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// In classic mode, at fixed levels, a character offered for a rewarded ad: the ad unlocks it,
/// the claim makes it the player's character. A camera of its own looks at the offered league's
/// box in a lineup like the showroom's, where the character keeps dribbling; the backdrop blends
/// into the league's colour.
/// </summary>
public sealed class CharacterGiftPopup : Component
{
    public const float SHOW_NO_THANKS_AFTER = 3f;
    public const float CLAIM_AFTER = 1f;
    public const float TINT_SPEED = 2f;
    public const float MODELS_AFTER = 0.5f;
    public const float FIRST_DRIBBLE_AFTER = 0.5f;
    public const float DRIBBLE_EVERY = 9f;

    private static readonly string[] _dribblingAnimations = ["Dribbling1", "Dribbling2", "Dribbling3"];

    public static readonly UiColor INITIAL_BACKGROUND = UiColor.FromHex(0x4FB6F7);

    private ScreenContext _context = null!;
    private CharacterGiftPopupParts _parts = null!;
    private RewardedAdCallback _openListener = null!;
    private Action _showClaim = null!;
    private UiColor _backColor;
    private Camera? _mainCamera;
    private DirectionalLight? _mainLight;
    private CharacterShopComponent? _giftBox;
    /// <summary>
    /// Negative means the tint is idle; Show sets 0 to start it and Hide sets -1 to stop it.
    /// </summary>
    private float _tintTime = -1f;
    /// <summary>
    /// Seconds until the no-thanks button appears; negative means no countdown is running.
    /// </summary>
    private float _noThanksIn = -1f;

    public bool IsShown { get; private set; }

    /// <summary>Told when the gift's 3D stage takes over the view and when it gives it back, so the HUD can stand aside.</summary>
    public Action<bool>? StageShown { get; set; }

    public CharacterLeagueData? GiftLeagueData { get; private set; }

    public CharacterGiftPopupParts Parts => _parts;

    internal void Bind(ScreenContext context, CharacterGiftPopupParts parts)
    {
        _context = context;
        _parts = parts;
        _openListener = new RewardedAdCallback(OnOpenAdWatched);
        _showClaim = ShowClaim;
        parts.ButtonClaim.OnClick.AddListener(Claim);
    }

    public void Show()
    {
        // With no gift for this level the popup stays closed; IsShown tells a caller whether it
        // opened.
        var entry = _context.Flow.Gifts.ResolveCharacterGift(_context.Player.CurrentLevel);
        if (entry == null)
        {
            return;
        }

        GiftLeagueData = entry;
        IsShown = true;
        ScreenElements.Show(_parts.ButtonOpen.SceneObject, true);
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, false);
        ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, false);
        _parts.Confetti.Stop();
        var characters = _context.Player.CharactersData;
        // The entry's place in the lineup is also its box index; IndexOf gives -1 for an entry not
        // in it, which Max turns into the first box.
        var page = Math.Max(0, ShowroomLineup.Dress(_parts.Stage, characters, _context.Localization).IndexOf(entry));
        _giftBox = _parts.Stage.Boxes[page];
        ShowStage(page);
        _backColor = ShowroomLineup.PageColor(characters, entry);
        ShowroomLineup.Tint(_parts.Stage.Camera, INITIAL_BACKGROUND);
        _tintTime = 0f;
        _noThanksIn = SHOW_NO_THANKS_AFTER;
        _parts.Transition.SetState(true);
        StartRoutine(Dribbling());
    }

    /// <summary>Whether the offered character is dribbling now.</summary>
    public bool IsDribbling => _giftBox?.CharAnimator is { } animator && Array.IndexOf(_dribblingAnimations, animator.GetCurrentStateInfo().Name) >= 0;

    public void OnOpenClick()
    {
        _context.Ads.ShowRewardedAd(RewardedPlacement.GIFT, _openListener);
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        _noThanksIn = -1f;
        _tintTime = -1f;
        // The dribbling loop has no end of its own; this is what stops it.
        StopAllRoutines();
        _parts.Confetti.Stop();
        _parts.Transition.SetState(false);
        HideStage();
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (_tintTime >= 0f)
        {
            _tintTime += dt;
            // At TINT_SPEED 2 the blend factor reaches 1 after half a second.
            ShowroomLineup.Tint(_parts.Stage.Camera, HtmlColor.Lerp(INITIAL_BACKGROUND, _backColor, _tintTime * TINT_SPEED));
        }

        if (_noThanksIn >= 0f)
        {
            _noThanksIn -= dt;
            // The countdown has just passed below zero, which also closes the outer check, so the
            // button appears once per countdown.
            if (_noThanksIn < 0f)
            {
                ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, true);
                AnimationBuilder.AppearScale(_parts.ButtonNoThanks.Transform, 0.2f);
            }
        }
    }

    private void OnOpenAdWatched()
    {
        // The ad may report back after the popup has closed. GiftLeagueData outlives Hide, so it
        // cannot tell this alone and IsShown is checked as well.
        if (!IsShown || GiftLeagueData is not { } entry)
        {
            return;
        }

        ScreenElements.Show(_parts.ButtonOpen.SceneObject, false);
        ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, false);
        // Stops a pending countdown, which would bring the no-thanks button back after it was
        // hidden above.
        _noThanksIn = -1f;
        entry.UnlockAndDiscover();
        _context.Player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
        _parts.Confetti.Play();
        Invoke(_showClaim, CLAIM_AFTER);
    }

    /// <summary>The gift camera takes over the view, standing before the offered box; the characters step in a moment later.</summary>
    private void ShowStage(int page)
    {
        var view = SceneView.For(Scene);
        // The view's camera and light are remembered only while the stage is inactive; on a
        // repeated call they would already be the stage's own, and HideStage would restore those.
        if (!_parts.Stage.Holder.ActiveSelf)
        {
            _mainCamera = view.Camera;
            _mainLight = view.Light;
        }

        _parts.Stage.Holder.SetActive(true);
        _parts.Stage.Camera.SceneObject.SetActive(true);
        _parts.Stage.Camera.Transform.LocalPosition = ShowroomLineup.CameraPosition(page);
        view.Camera = _parts.Stage.Camera;
        view.Light = _parts.Stage.Light;
        // Builds before hiding, so that characters made just now are hidden too.
        StandCharactersInView(page);
        ShowModels(false);
        StageShown?.Invoke(true);
    }

    private void HideStage()
    {
        var view = SceneView.For(Scene);
        ShowModels(false);
        _parts.Stage.Camera.SceneObject.SetActive(false);
        _parts.Stage.Holder.SetActive(false);
        view.Camera = _mainCamera;
        view.Light = _mainLight;
        StageShown?.Invoke(false);
    }

    /// <summary>The gift camera sees the offered box and its neighbours: their characters are built now, hidden, and the others wait until needed.</summary>
    private void StandCharactersInView(int page)
    {
        var boxes = _parts.Stage.Boxes;
        // The bounds are cut to the lineup: with 9 boxes, page 4 builds 3 to 5, page 0 builds 0
        // and 1, and page 8 builds 7 and 8.
        for (var i = Math.Max(0, page - 1); i <= Math.Min(boxes.Count - 1, page + 1); i++)
        {
            boxes[i].BuildCharacter();
        }
    }

    private void ShowModels(bool shown)
    {
        foreach (var box in _parts.Stage.Boxes)
        {
            box.CharAnimator?.SceneObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Counted from Show, the models appear at 0.5 seconds, the first dribble is triggered at 1,
    /// and further ones follow at about 10, 19 and so on.
    /// </summary>
    private IEnumerator Dribbling()
    {
        yield return Wait.Seconds(MODELS_AFTER);
        ShowModels(true);
        yield return Wait.Seconds(FIRST_DRIBBLE_AFTER);
        while (true)
        {
            _giftBox?.CharAnimator?.SetTrigger(_dribblingAnimations[Util.Rand(0, _dribblingAnimations.Length - 1)]);
            yield return Wait.Seconds(DRIBBLE_EVERY);
        }
    }

    private void ShowClaim()
    {
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, true);
        AnimationBuilder.AppearScale(_parts.ButtonClaim.Transform, 0.3f);
    }

    private void Claim()
    {
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, false);
        // Only an unlocked entry is made current; the popup closes either way.
        if (GiftLeagueData is { Unlocked: true } entry)
        {
            _context.Flow.SetCurrentCharacter(entry);
        }

        Hide();
    }
}
