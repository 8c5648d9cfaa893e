using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The perfect-streak message and the "+points" pop-up over the field.</summary>
public sealed class PerfectAndScorePanel : Component
{
    private const string STREAK_KEY = "PerfectStreakGreat";
    private const string PLUS_WORDING = "+";

    /// <summary>Numbers made ahead: beyond the longest streaks and the points they give.</summary>
    private const int PREPARED_NUMBERS = 128;

    private readonly NumberTexts _plusTexts = new(Util.Plus);
    private ScreenContext _context = null!;
    private NumberTexts _streakTexts = null!;
    private Text _perfect = null!;
    private Text _score = null!;

    public Text PerfectText => _perfect;

    public Text ScoreText => _score;

    internal void Bind(ScreenContext context, Text perfect, Text score)
    {
        _context = context;
        _streakTexts = new NumberTexts(streak => Util.Format(context.Localization, STREAK_KEY, streak));
        _perfect = perfect;
        _score = score;
        ReserveTweens(TweenSystem.For(perfect.Scene));
    }

    /// <summary>What a goal plays here at once, made with the scene so that the first goals make no garbage.</summary>
    private static void ReserveTweens(TweenSystem tweens)
    {
        // The title's pop and shake, and the score's pop with its fade in.
        tweens.ReserveSequences(2);
        tweens.ReserveTransformTweens(5);
        tweens.Reserve<float, Graphic>(1);
    }

    /// <summary>Hears the score events, and makes the numbers ahead in the language the game loaded.</summary>
    public void Init()
    {
        _context.Flow.SubscribeScoreEvents(PlayPerfect, PlayScore);
        _streakTexts.Prepare(PREPARED_NUMBERS, _context.Localization.Get(STREAK_KEY));
        _plusTexts.Prepare(PREPARED_NUMBERS, PLUS_WORDING);
    }

    public void SetActive(bool active)
    {
        if (active)
        {
            SceneObject.SetActive(true);
        }
    }

    public void PlayPerfect(int perfectHitCount)
    {
        var keys = GameSettingsProvider.GetSettings().GameplaySettings.PerfectScoreMessageKeys.Arr;
        _perfect.Value = perfectHitCount <= keys.Count
            ? _context.Localization.Get(keys[perfectHitCount - 1])
            : _streakTexts.Get(perfectHitCount - keys.Count + 1, _context.Localization.Get(STREAK_KEY));
        _perfect.SceneObject.SetActive(true);
        AnimationBuilder.AppearScale(_perfect.Transform, 0.2f);
        _perfect.Transform.PunchRotation(new Vector3(0f, 0f, 10f), 1f, 8, 1f).SetLink(_perfect.SceneObject);
    }

    public void PlayScore(int score, bool isBest)
    {
        _score.Value = _plusTexts.Get(score, PLUS_WORDING);
        _score.Color = isBest ? ScreenPalette.SCORE_BEST : ScreenPalette.SCORE;
        _score.SceneObject.SetActive(true);
        AnimationBuilder.AppearAnimation(_score, 0.2f);
    }
}
