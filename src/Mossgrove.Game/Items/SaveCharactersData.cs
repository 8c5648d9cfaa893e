using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>The record stored under "CharacterLeagues": one entry per league in table order.</summary>
public sealed class SaveCharactersData
{
    [JsonPropertyName("data")]
    public List<SaveCharacterData> Data
    {
        get;
        // A saved "data": null reads as no entries rather than breaking the load.
        set => field = value ?? new();
    } = new();
}
