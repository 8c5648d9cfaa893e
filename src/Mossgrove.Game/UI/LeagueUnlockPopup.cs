/*
 * Announces one newly opened league at a time. Bind stores the parts and must run before Show,
 * which paints the badge in the league's colours, resolves the localized name and opens the panel.
 * The claim click only closes the panel; it grants nothing and does not change the league.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Announces a league that has opened: its badge with its character, and its name; the claim button puts it away.</summary>
public sealed class LeagueUnlockPopup : Component
{
    private ScreenContext _context = null!;
    private PanelTransition _transition = null!;
    private LeaguePictures _pictures = null!;
    private LeagueBadge _leagueImage = null!;
    private Text _leagueText = null!;
    private Button _claim = null!;

    public bool IsShown { get; private set; }

    /// <summary>
    /// Null until the first Show. It keeps the last announced league after the claim, so use
    /// IsShown to tell whether the popup is up.
    /// </summary>
    public CharacterLeagueData? League { get; private set; }

    public Text LeagueText => _leagueText;

    public LeagueBadge LeagueImage => _leagueImage;

    internal void Bind(ScreenContext context, PanelTransition transition, LeaguePictures pictures, LeagueBadge leagueImage, Text leagueText, Button claim)
    {
        _context = context;
        _pictures = pictures;
        _transition = transition;
        _leagueImage = leagueImage;
        _leagueText = leagueText;
        _claim = claim;
    }

    public void Show(CharacterLeagueData league)
    {
        League = league;
        IsShown = true;
        // Badge and name are set before the transition starts, so the panel does not open with the
        // previous league's content.
        _leagueImage.Paint(LeaderboardColorScheme.For(league.LeagueType), _pictures.League(league.CharacterId));
        _leagueText.Value = Util.ResolveLeagueName(_context.Localization, _context.Player.CharactersData, league.CharacterId);
        _transition.SetState(true);
    }

    public RectTransform? ReadyButton() => IsShown && _transition.State ? _claim.GetComponent<RectTransform>() : null;

    public void OnClaimClick()
    {
        // Ignores further clicks that arrive while the panel is closing.
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        _transition.SetState(false);
    }
}
