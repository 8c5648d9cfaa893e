/*
 * Shows one league member by copying a row's data into texts and images that were built elsewhere.
 * Bind has to hand over those elements before Show, SetPlace or SetScore is called, since the
 * fields are null until then. Show fills the whole row and uses the two setters for its numbers;
 * they can also be called alone to change one number and leave the rest.
 */
using System.Globalization;
using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A row of the league board: place, flag, handle and score on its background.</summary>
public sealed class MemberController : Component
{
    private Text _place = null!;
    private Text _nickname = null!;
    private Text _score = null!;
    private Image[] _flag = null!;
    private Image _background = null!;

    public int Place { get; private set; }

    public int Score { get; private set; }

    public string Nickname { get; private set; } = "";

    public bool IsPlayer { get; private set; }

    public RectTransform Rect => GetComponent<RectTransform>()!;

    public Image Background => _background;

    public Text ScoreText => _score;

    internal void Bind(Text place, Text nickname, Text score, Image[] flag, Image background)
    {
        _place = place;
        _nickname = nickname;
        _score = score;
        _flag = flag;
        _background = background;
    }

    public void Show(LeagueMemberRow row)
    {
        IsPlayer = row.IsPlayer;
        Nickname = row.Nickname;
        _nickname.Value = row.Nickname;
        FlagBadge.Paint(_flag, row.Flag);
        SetPlace(row.Place);
        SetScore(row.Score);
    }

    public void SetPlace(int place)
    {
        Place = place;
        _place.Value = place.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Stores the number and writes its text together, so Score and the label agree; 12500 appears
    /// as "12500", without group separators.
    /// </summary>
    public void SetScore(int score)
    {
        Score = score;
        _score.Value = score.ToString(CultureInfo.InvariantCulture);
    }
}
