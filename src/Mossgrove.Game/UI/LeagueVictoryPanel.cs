/*
 * Shows progress toward the next league on the win screen. SetData picks the two leagues, works
 * out where the bar starts and ends, and either sets it at once or arms the animation. Tick then
 * has to be called each frame with the elapsed seconds: it waits out the delay, fills the bar and
 * pulses the next league's badge once on the way. Bind must come before both.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The classic win screen's strip toward the next league: the two leagues' badges and names and a
/// bar of the next league's first quest that fills up to the progress made, after a pause.
/// </summary>
public sealed class LeagueVictoryPanel : Component
{
    public const float FILL_DELAY = 1.35f;
    /// <summary>
    /// Share of the animated stretch, not of the whole bar, after which the badge pulses.
    /// </summary>
    public const float ATTRACT_AT = 0.6f;
    public const int TICK_LINES = 9;

    private ILocalization _localization = null!;
    private LeaguePictures _pictures = null!;
    private LeagueVictoryWidgets _widgets = null!;
    private float _target;
    private float _startValue;
    private float _step;
    private float _delay;
    private bool _running;
    private bool _triggerFired;

    public LeagueVictoryWidgets Widgets => _widgets;

    public float Fill => _widgets.ProgressBar.FillAmount;

    public bool Running => _running;

    /// <summary>How many times the next league's badge has called for attention.</summary>
    public int Attracts { get; private set; }

    internal void Bind(ILocalization localization, LeaguePictures pictures, LeagueVictoryWidgets widgets)
    {
        _localization = localization;
        _pictures = pictures;
        _widgets = widgets;
    }

    public void SetData(CharactersData characters, CharacterLeagueData current, CharacterLeagueData next, bool lastLevelWasBonus)
    {
        // The next league must have a first quest; a null one would fail on the reads below.
        var quest = next.Quest0!;
        var league = (int)current.LeagueType;
        // A quest still at its start makes the left badge show the league just before the next
        // one: with next at 3 it shows 2, whatever the current league is. League 0 is exempt.
        if (league != 0 && quest.Progress == quest.StartProgress)
        {
            league = (int)next.LeagueType - 1;
        }

        if (league < 0 || league >= LeaderboardColorScheme.ALL.Length)
        {
            ScreenElements.Show(SceneObject, false);
            return;
        }

        ScreenElements.Show(SceneObject, true);
        Paint(_widgets.CurrentImage, _widgets.CurrentName, characters, (LeagueType)league);
        Paint(_widgets.NextImage, _widgets.NextName, characters, next.LeagueType);
        // At least 1, so equal start and target cannot divide by zero. With start 10, target 15
        // and progress 12 the span is 5 and the bar ends at 0.4.
        var span = Math.Max(1, quest.TargetProgress - quest.StartProgress);
        _target = Math.Clamp((float)(quest.Progress - quest.StartProgress) / span, 0f, 1f);
        _widgets.NextImage.Transform.KillTweens();
        _triggerFired = false;
        if (lastLevelWasBonus)
        {
            _running = false;
            _widgets.ProgressBar.FillAmount = _target;
            return;
        }

        // Starts one progress point back, at 0.2 in that example, so the step is 0.2. If both ends
        // clamp to the same value the step is 0 and nothing runs.
        _startValue = Math.Clamp((float)(quest.Progress - quest.StartProgress - 1) / span, 0f, 1f);
        _widgets.ProgressBar.FillAmount = _startValue;
        _step = _target - _startValue;
        _delay = FILL_DELAY;
        _running = _step > 0f;
    }

    public void Tick(float deltaTime)
    {
        if (!_running)
        {
            return;
        }

        // The tick that uses up the delay also returns, so filling begins on the following one.
        if (_delay > 0f)
        {
            _delay -= deltaTime;
            return;
        }

        var bar = _widgets.ProgressBar;
        // The step is spread over one second whatever its size, and the cap makes the bar land
        // exactly on the target, which ends the run below.
        bar.FillAmount = MathF.Min(_target, bar.FillAmount + _step * deltaTime);
        // In the example this fires at about 0.32, some 0.6 seconds into the fill. The flag keeps
        // later ticks from pulsing the badge again.
        if (!_triggerFired && bar.FillAmount - _startValue >= ATTRACT_AT * _step)
        {
            _triggerFired = true;
            Attracts++;
            var badge = _widgets.NextImage.Transform;
            TweenSystem.For(Scene).Sequence().Append(badge.ScaleTo(1.25f, 0.15f)).Append(badge.ScaleTo(1f, 0.25f)).SetLink(badge.SceneObject);
        }

        if (bar.FillAmount >= _target)
        {
            _running = false;
        }
    }

    private void Paint(LeagueBadge badge, Text name, CharactersData characters, LeagueType league)
    {
        badge.Paint(LeaderboardColorScheme.For(league), _pictures.League(characters, league));
        name.Value = _localization.Get("LeagueTitle." + characters.FindInfo(league).TranslationKey);
    }
}
