namespace Mossgrove.Game.Core.Services;

/// <summary>Texts by key in the player's language.</summary>
public interface ILocalization
{
    void LoadSystemLanguage();

    /// <summary>The text for <paramref name="key"/>, or the key itself when there is none.</summary>
    string Get(string key);

    /// <summary>Picks the language after the current pick for the next start, remembers it, and returns its locale code.</summary>
    string ChooseNextLanguage();
}
