using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The level title that pops up in the middle of the screen as a level begins.</summary>
public sealed class LevelAnnouncementPanel : Component
{
    public const float SHOWN_FOR = 1.6f;
    public const float HIDE_TIME = 0.2f;

    private ScreenContext _context = null!;
    private Text _text = null!;
    private Action? _hide;
    private float _goneAt;

    public Text Text => _text;

    public int Announcements { get; private set; }

    /// <summary>From the announcement until its title has shrunk away.</summary>
    public bool IsShowing => Clock.Time < _goneAt;

    internal void Bind(ScreenContext context, Text text)
    {
        _context = context;
        _text = text;
        _hide = () => AnimationBuilder.DisappearScale(_text.Transform, HIDE_TIME);
    }

    public void Announce()
    {
        Announcements++;
        _goneAt = Clock.Time + SHOWN_FOR + HIDE_TIME + AnimationBuilder.SETTLE_DURATION;
        _text.Value = _context.Titles.For(_context.Localization, _context.Player, _context.Flow.IsCurrentLevelBonus);
        _text.SceneObject.SetActive(true);
        AnimationBuilder.AppearScale(_text.Transform, 0.3f);
        Invoke(_hide!, SHOWN_FOR);
    }
}
