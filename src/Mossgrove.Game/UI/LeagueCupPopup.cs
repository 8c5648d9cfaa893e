using System.Collections;
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The cup for reaching place 1: pays the league's prize as it opens (the finished league's, when
/// a next league was opened), builds itself up piece by piece, and on "next" goes on to the next
/// level and announces the league now played.
/// </summary>
public sealed class LeagueCupPopup : Component
{
    public const string SHARE_TITLE = "I pass the new league!";
    public const string SHARE_DESCRIPTION = "Try beat my record!";
    public const float PIECE_APPEAR = 0.4f;

    private static readonly float[] _appearAt = [0.4f, 0.8f, 1.2f, 1.6f, 1.8f, 2.4f];
    private static readonly float[] _hideAt = [0.1f, 0.2f, 0.3f, 0.1f];

    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private PanelTransition _transition = null!;
    private LeaguePictures _pictures = null!;
    private LeagueCupWidgets _widgets = null!;
    private bool _listening;

    public bool IsShown { get; private set; }

    public int Prize { get; private set; }

    public LeagueCupWidgets Widgets => _widgets;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, LeaguePictures pictures, LeagueCupWidgets widgets)
    {
        _context = context;
        _pictures = pictures;
        _screens = screens;
        _transition = transition;
        _widgets = widgets;
    }

    public void Show()
    {
        var player = _context.Player;
        var current = player.ResolveCurrentLeagueData();
        if (current == null)
        {
            return;
        }

        IsShown = true;
        var prizeLeague = player.ResolveNextLeague(current) != null ? player.CharactersData.FindPrevious(current.Id) ?? current : current;
        Prize = prizeLeague.CoinsPrizeAmount;
        _widgets.Prize.Value = Util.Plus(Prize);
        _widgets.LeagueName.Value = Util.ResolveLeagueName(_context.Localization, player.CharactersData, current.CharacterId) + " " + _context.Localization.Get("League.League");
        _widgets.Cup.Request = _pictures.Cup(current.LeagueType);
        _transition.SetState(true);
        var pieces = Pieces();
        var tweens = TweenSystem.For(Scene);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            piece.LocalScale = Vector3.Zero;
            tweens.Sequence().AppendInterval(_appearAt[i]).Append(piece.ScaleTo(1f, PIECE_APPEAR).SetEase(Ease.OutBack)).SetLink(piece.SceneObject);
        }

        // Paid as it opens, so the prize is safe even if the game is closed on this screen.
        _context.GiveLevelReward(Prize, Prize);
        _listening = false;
        Invoke(() => _listening = true, _appearAt[^1] + PIECE_APPEAR);
    }

    public void Hide()
    {
        IsShown = false;
        _listening = false;
        StopAllRoutines();
        _transition.SetState(false);
    }

    /// <summary>The next button once it has appeared.</summary>
    public RectTransform? ReadyButton() => IsShown && _listening ? _widgets.Next.GetComponent<RectTransform>() : null;

    public void OnNextClick()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        StartRoutine(HideAndGoOn());
    }

    /// <summary>
    /// The desktop has no social network to post to, so the message and the store link go on the
    /// clipboard for the player to paste wherever they like, and a toast says so.
    /// </summary>
    public void OnShareClick()
    {
        var text = ShareText(GameSettingsProvider.RemoteConfig.AndroidAppURL);
        var clipboard = Scene.GetSystem<UiKeyboardSystem>()?.Clipboard;
        if (clipboard == null)
        {
            Log.Info($"Share: {text}");
            return;
        }

        clipboard.SetText(text);
        Log.Info($"Share copied to the clipboard: {text}");
        _screens.NotificationPanel.ShowShareCopied();
    }

    public static string ShareText(string? storeLink) =>
        string.IsNullOrWhiteSpace(storeLink) ? SHARE_TITLE + "\n" + SHARE_DESCRIPTION : SHARE_TITLE + "\n" + SHARE_DESCRIPTION + "\n" + storeLink.Trim();

    private IEnumerator HideAndGoOn()
    {
        var pieces = Pieces();
        var tweens = TweenSystem.For(Scene);
        var longest = 0f;
        for (var i = 0; i < _hideAt.Length; i++)
        {
            var duration = i == 3 ? 0.2f : PIECE_APPEAR;
            tweens.Sequence().AppendInterval(_hideAt[i]).Append(pieces[i].ScaleTo(0f, duration)).SetLink(pieces[i].SceneObject);
            longest = MathF.Max(longest, _hideAt[i] + duration);
        }

        yield return Wait.Seconds(longest);
        Hide();
        _screens.ContinueSequence(0);
        if (_context.Player.ResolveCurrentLeagueData() is { } league)
        {
            _screens.ShowLeagueUnlockPopup(league);
        }
    }

    private Transform[] Pieces() =>
    [
        _widgets.YouWin.Transform, _widgets.LeagueName.Transform, _widgets.Cup.Transform,
        _widgets.PrizePanel.Transform, _widgets.SharePanel.Transform, _widgets.Next.Transform,
    ];
}
