using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// A fixed label of a screen layout. The screens are built before the game controller loads
/// the text table, so the label reads its text when it starts, not when it is built.
/// </summary>
public sealed class LocalizedText : Component
{
    private ILocalization _localization = null!;
    private Text _text = null!;

    public string Key { get; private set; } = string.Empty;

    /// <summary>Makes the first text under <paramref name="holder"/> show <paramref name="key"/>'s text.</summary>
    public static void Attach(SceneObject holder, ILocalization localization, string key)
    {
        var text = holder.GetComponent<Text>() ?? holder.GetComponentInChildren<Text>(includeInactive: true)!;
        text.Value = key;
        var label = text.SceneObject.AddComponent<LocalizedText>();
        label._localization = localization;
        label._text = text;
        label.Key = key;
    }

    protected override void Start() => _text.Value = _localization.Get(Key);
}
