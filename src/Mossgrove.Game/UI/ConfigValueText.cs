using System.Globalization;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// A text showing one number derived from the settings, between a prefix and a suffix. A dynamic
/// one re-reads the value every frame and redraws only when it changed.
/// </summary>
public abstract class ConfigValueText<T> : Component
    where T : struct, IEquatable<T>, IFormattable
{
    private Text? _text;
    private T? _shown;

    public string ValuePrefix { get; set; } = string.Empty;

    public string ValueSuffix { get; set; } = string.Empty;

    public bool IsDynamic { get; set; }

    protected abstract T GetValue(ZelvoraSettings settings);

    protected override void Start()
    {
        _text = GetComponent<Text>();
        Show(GetValue(GameSettingsProvider.GetSettings()));
    }

    protected override void Update()
    {
        if (!IsDynamic || _text == null)
        {
            return;
        }

        var value = GetValue(GameSettingsProvider.GetSettings());
        if (!_shown.HasValue || !_shown.Value.Equals(value))
        {
            Show(value);
        }
    }

    private void Show(T value)
    {
        _shown = value;
        if (_text != null)
        {
            _text.Value = ValuePrefix + value.ToString(null, CultureInfo.InvariantCulture) + ValueSuffix;
        }
    }
}
