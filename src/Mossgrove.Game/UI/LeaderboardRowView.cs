/*
 * Draws one leaderboard entry, both for the rows in the lists and for the player's own row below
 * them. Build creates the elements, adds the component to the background's object and binds it;
 * after that Show may be called any number of times to fill the same row with another entry. The
 * caller decides on the background and the selection outline, while the row works out the name,
 * the place text and whether a gem prize is visible.
 */
using System.Globalization;
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A row of the daily or weekly board: place, flag, name, score, its prize and a background by place.</summary>
public sealed class LeaderboardRowView : Component
{
    /// <summary>
    /// Index of the last colour in _backgrounds; it has to follow if colours are added or
    /// reordered. Show does not pick it by itself for the player's entry.
    /// </summary>
    public const int PLAYER_BACKGROUND = 4;

    private static readonly UiColor[] _backgrounds =
    [
        UiColor.FromHex(0xFFD23F), UiColor.FromHex(0xD7DEE8), UiColor.FromHex(0xF0A868), UiColor.FromHex(0xF2F6FC), UiColor.FromHex(0xFFE8A3),
    ];

    private Text _place = null!;
    private Text _score = null!;
    private Text _name = null!;
    private SceneObject _selection = null!;
    private Image _background = null!;
    private SceneObject _reward = null!;
    private Text _rewardAmount = null!;
    private Image[] _flag = null!;

    public Text PlaceText => _place;

    public Text NameText => _name;

    /// <summary>
    /// Keeps the index as it was asked for, before clamping: 7 is stored as 7 though the row is
    /// painted with colour 4.
    /// </summary>
    public int BackgroundIndex { get; private set; }

    /// <summary>
    /// Tells only whether the outline is switched on, even when the row itself is hidden.
    /// </summary>
    public bool Selected => _selection.ActiveSelf;

    /// <summary>
    /// Called once by Build; Show needs all of these references.
    /// </summary>
    internal void Bind(Text place, Text score, Text name, SceneObject selection, Image background, SceneObject reward, Text rewardAmount, Image[] flag)
    {
        _place = place;
        _score = score;
        _name = name;
        _selection = selection;
        _background = background;
        _reward = reward;
        _rewardAmount = rewardAmount;
        _flag = flag;
    }

    /// <param name="index">zero-based place on the board</param>
    public void Show(LeaderboardItem item, int index, int rowCount, IReadOnlyList<LeaderBoardReward> rewards, int background, bool selection, ILocalization localization)
    {
        // The index counts from zero and the shown place from one, so index 0 is passed on as
        // place 1.
        _place.Value = Util.PrepareLeaderboardPlace(index + 1, rowCount);
        _score.Value = item.Score.ToString(CultureInfo.InvariantCulture);
        // The player's own entry shows the localized "you" text in place of the stored name.
        _name.Value = item.IsPlayer ? localization.Get("Leaderboard.You") : item.Name;
        ScreenElements.Show(_selection, selection);
        BackgroundIndex = background;
        // Clamping keeps any index within the table: -1 takes the first colour and anything above
        // 4 the last.
        _background.Color = _backgrounds[Math.Clamp(background, 0, _backgrounds.Length - 1)];
        // The length test must come first, as there may be fewer rewards than rows: with 3
        // rewards, index 3 stops there and rewards[3] is never read. A reward of another type also
        // hides the gem pill.
        var gems = index < rewards.Count && rewards[index].Type == LeaderBoardRewardType.GEMS;
        ScreenElements.Show(_reward, gems);
        // When the pill is hidden its old amount stays in the text, which is harmless because the
        // next gem reward overwrites it before use.
        if (gems)
        {
            _rewardAmount.Value = rewards[index].Data.ToString(CultureInfo.InvariantCulture);
        }

        FlagBadge.Paint(_flag, item.Flag);
    }

    /// <summary>
    /// The background panel doubles as the row's root object, so everything else is its child and
    /// moves with it.
    /// </summary>
    internal static LeaderboardRowView Build(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var background = AdViewElements.Panel(parent, name, ScreenElements.TOP_LEFT, position, size, UiColor.White, 34f);
        var row = background.SceneObject;
        // Clear inside with only an outline, so switching it on frames the row without covering
        // its background colour.
        var selection = AdViewElements.Panel(row, "Selection", ScreenElements.CENTRE, Vector2.Zero, size, UiColor.Clear, 34f);
        selection.OutlineColor = ScreenPalette.BUTTON_OUTLINE;
        selection.OutlineWidth = 6f;
        var place = AdViewElements.Label(row, "Place", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(110f, 90f), "1", 50f, AdViewPalette.NAVY, bold: true);
        place.Wrap = false;
        // Together with wrapping off, this keeps a long place number on one line by fitting the
        // font size to the box; the name below does the same.
        place.BestFit = true;
        var flag = FlagBadge.Build(row, "Flag", new Vector2(0f, 0.5f), new Vector2(136f, 0f));
        var nameText = AdViewElements.Label(row, "Name", new Vector2(0f, 0.5f), new Vector2(240f, 0f), new Vector2(300f, 90f), string.Empty, 50f, AdViewPalette.NAVY, bold: true);
        nameText.HorizontalAlign = HorizontalAlign.Left;
        nameText.Wrap = false;
        nameText.BestFit = true;
        // The score and the prize are anchored to the row's right edge, so their negative x
        // offsets count inwards from it.
        var score = AdViewElements.Label(row, "Score", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(150f, 90f), "0", 50f, AdViewPalette.INK, bold: true);
        score.HorizontalAlign = HorizontalAlign.Right;
        var reward = AdViewElements.Panel(row, "Reward", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(170f, 80f), UiColor.FromHex(0x1B2A4A, 40), 40f).SceneObject;
        AdViewElements.Icon(reward, "Gem", UiIcon.Gem, new Vector2(0f, 0.5f), new Vector2(4f, 0f), 64f, AdViewPalette.GEM);
        var amount = AdViewElements.Label(reward, "Text", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(100f, 70f), string.Empty, 44f, AdViewPalette.NAVY, bold: true);
        amount.HorizontalAlign = HorizontalAlign.Right;
        var view = row.AddComponent<LeaderboardRowView>();
        view.Bind(place, score, nameText, selection.SceneObject, background, reward, amount, flag);
        return view;
    }
}
