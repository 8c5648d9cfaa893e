using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A small toast near the top: "not enough gems", or "coming soon" for screens not built yet.</summary>
public sealed class NotificationPanel : Component
{
    public const float SHOWN_FOR = 1.5f;

    private ScreenContext _context = null!;
    private Text _message = null!;
    private Action? _hide;

    public Text Message => _message;

    internal void Bind(ScreenContext context, Text message)
    {
        _context = context;
        _message = message;
        _hide = () => SetActive(false);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void ShowComingSoon()
    {
        _message.Value = _context.Localization.Get("Common.ComingSoon");
        SetActive(true);
        AnimationBuilder.AppearScale(Transform, 0.2f);
        Invoke(_hide!, SHOWN_FOR);
    }
}
