using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Announces a league that has opened: its badge and name; the claim button puts it away.</summary>
public sealed class LeagueUnlockPopup : Component
{
    private ScreenContext _context = null!;
    private PanelTransition _transition = null!;
    private Image _leagueImage = null!;
    private Text _leagueText = null!;
    private Button _claim = null!;

    public bool IsShown { get; private set; }

    public CharacterLeagueData? League { get; private set; }

    public Text LeagueText => _leagueText;

    internal void Bind(ScreenContext context, PanelTransition transition, Image leagueImage, Text leagueText, Button claim)
    {
        _context = context;
        _transition = transition;
        _leagueImage = leagueImage;
        _leagueText = leagueText;
        _claim = claim;
    }

    public void Show(CharacterLeagueData league)
    {
        League = league;
        IsShown = true;
        var scheme = LeaderboardColorScheme.For(league.LeagueType);
        if (scheme.LeagueType != league.LeagueType)
        {
            Log.Warning("No sprite for league " + league.LeagueType);
        }

        _leagueImage.Color = scheme.BackgroundColor;
        _leagueImage.OutlineColor = scheme.BackgroundBorderColor;
        _leagueText.Value = Util.ResolveLeagueName(_context.Localization, _context.Player.CharactersData, league.CharacterId);
        _transition.SetState(true);
    }

    public RectTransform? ReadyButton() => IsShown && _transition.State ? _claim.GetComponent<RectTransform>() : null;

    public void OnClaimClick()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        _transition.SetState(false);
    }
}
