using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A small toast near the top: "not enough gems", that a share went to the clipboard, or that this run saves nothing.</summary>
public sealed class NotificationPanel : Component
{
    public const float SHOWN_FOR = 1.5f;
    public const float SAVING_OFF_SHOWN_FOR = 6f;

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

    public void ShowNoGems() => Show("Common.NoGems", SHOWN_FOR);

    public void ShowShareCopied() => Show("League.ShareCopied", SHOWN_FOR);

    /// <summary>Told once at start when the preference file could not be opened, so the player knows progress will not last.</summary>
    public void ShowSavingOff() => Show("Common.SavingOff", SAVING_OFF_SHOWN_FOR);

    private void Show(string textKey, float seconds)
    {
        _message.Value = _context.Localization.Get(textKey);
        SetActive(true);
        AnimationBuilder.AppearScale(Transform, 0.2f);
        Invoke(_hide!, seconds);
    }
}
