using System.Text.Json.Serialization;
using Mossgrove.Game.Items;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Data;

/// <summary>
/// JSON code written at build time for the saved records and the configuration the game reads at
/// start, under <see cref="GameJson"/>'s rules; a type not listed here still reads by reflection.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SaveBallsData))]
[JsonSerializable(typeof(SaveCharactersData))]
[JsonSerializable(typeof(BallSettings))]
[JsonSerializable(typeof(CharacterLeagueSettings))]
[JsonSerializable(typeof(CharacterUnlockLevels))]
[JsonSerializable(typeof(CharacterUnlockOrder))]
[JsonSerializable(typeof(PerfectScoreMessageKeys))]
[JsonSerializable(typeof(ForcedBonusLevels))]
[JsonSerializable(typeof(LevelsList.LevelListData))]
[JsonSerializable(typeof(RemoteGameConfig))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
