namespace Mossgrove.Game.Core.Services;

/// <summary>No translations loaded yet: every key stands for its own text.</summary>
public sealed class KeyLocalization : ILocalization
{
    public void LoadSystemLanguage()
    {
    }

    public string Get(string key) => key;

    public string ChooseNextLanguage() => "en";
}
