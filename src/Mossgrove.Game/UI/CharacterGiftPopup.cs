using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// In classic mode, at fixed levels, a character offered for a rewarded ad: the ad unlocks it,
/// the claim makes it the player's character. The backdrop blends into the offered league's colour.
/// </summary>
public sealed class CharacterGiftPopup : Component
{
    public const float SHOW_NO_THANKS_AFTER = 3f;
    public const float CLAIM_AFTER = 1f;
    public const float TINT_SPEED = 2f;

    public static readonly UiColor INITIAL_BACKGROUND = UiColor.FromHex(0x4FB6F7);

    private ScreenContext _context = null!;
    private CharacterGiftPopupParts _parts = null!;
    private RewardedAdCallback _openListener = null!;
    private Action _showClaim = null!;
    private UiColor _backColor;
    private float _tintTime = -1f;
    private float _noThanksIn = -1f;

    public bool IsShown { get; private set; }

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
        _parts.Character.Request = _parts.Pictures.Request(entry.CharacterId);
        var info = _context.Player.CharactersData.FindInfo(entry.Id);
        _parts.LeagueName.Value = _context.Localization.Get("LeagueTitle." + info.TranslationKey);
        _backColor = HtmlColor.Parse(info.ShopPageBackColor, INITIAL_BACKGROUND);
        _parts.Background.Color = INITIAL_BACKGROUND;
        _tintTime = 0f;
        _noThanksIn = SHOW_NO_THANKS_AFTER;
        _parts.Transition.SetState(true);
    }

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
        StopAllRoutines();
        _parts.Confetti.Stop();
        _parts.Transition.SetState(false);
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (_tintTime >= 0f)
        {
            _tintTime += dt;
            _parts.Background.Color = HtmlColor.Lerp(INITIAL_BACKGROUND, _backColor, _tintTime * TINT_SPEED);
        }

        if (_noThanksIn >= 0f)
        {
            _noThanksIn -= dt;
            if (_noThanksIn < 0f)
            {
                ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, true);
                AnimationBuilder.AppearScale(_parts.ButtonNoThanks.Transform, 0.2f);
            }
        }
    }

    private void OnOpenAdWatched()
    {
        if (!IsShown || GiftLeagueData is not { } entry)
        {
            return;
        }

        ScreenElements.Show(_parts.ButtonOpen.SceneObject, false);
        ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, false);
        _noThanksIn = -1f;
        entry.UnlockAndDiscover();
        _context.Player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
        _parts.Confetti.Play();
        Invoke(_showClaim, CLAIM_AFTER);
    }

    private void ShowClaim()
    {
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, true);
        AnimationBuilder.AppearScale(_parts.ButtonClaim.Transform, 0.3f);
    }

    private void Claim()
    {
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, false);
        if (GiftLeagueData is { Unlocked: true } entry)
        {
            _context.Flow.SetCurrentCharacter(entry);
        }

        Hide();
    }
}
