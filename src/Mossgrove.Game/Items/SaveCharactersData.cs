using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>The record stored under "CharacterLeagues": one entry per league in table order.</summary>
public sealed class SaveCharactersData
{
    [JsonPropertyName("data")]
    public List<SaveCharacterData> Data { get; set; } = new();
}
