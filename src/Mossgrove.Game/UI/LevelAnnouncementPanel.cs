using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The level title that pops up in the middle of the screen as a level begins.</summary>
public sealed class LevelAnnouncementPanel : Component
{
    public const float SHOWN_FOR = 1.6f;

    private ScreenContext _context = null!;
    private Text _text = null!;
    private Action? _hide;

    public Text Text => _text;

    public int Announcements { get; private set; }

    internal void Bind(ScreenContext context, Text text)
    {
        _context = context;
        _text = text;
        _hide = () => AnimationBuilder.DisappearScale(_text.Transform, 0.2f);
    }

    public void Announce()
    {
        Announcements++;
        _text.Value = Util.GetLevelText(_context.Localization, _context.Player, _context.Flow.IsCurrentLevelBonus);
        _text.SceneObject.SetActive(true);
        AnimationBuilder.AppearScale(_text.Transform, 0.3f);
        Invoke(_hide!, SHOWN_FOR);
    }
}
