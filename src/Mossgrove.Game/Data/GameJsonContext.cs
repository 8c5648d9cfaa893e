using System.Text.Json.Serialization;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI.Feedback;

namespace Mossgrove.Game.Data;

/// <summary>
/// JSON code written at build time for the saved records and the configuration the game reads at
/// start, under <see cref="GameJson"/>'s rules: every type the game keeps or reads through it is listed.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SaveBallsData))]
[JsonSerializable(typeof(SaveCharactersData))]
[JsonSerializable(typeof(SaveLeaderboardData))]
[JsonSerializable(typeof(BallSettings))]
[JsonSerializable(typeof(CharacterLeagueSettings))]
[JsonSerializable(typeof(CharacterUnlockLevels))]
[JsonSerializable(typeof(CharacterUnlockOrder))]
[JsonSerializable(typeof(PerfectScoreMessageKeys))]
[JsonSerializable(typeof(ForcedBonusLevels))]
[JsonSerializable(typeof(LevelsList.LevelListData))]
[JsonSerializable(typeof(RemoteGameConfig))]
[JsonSerializable(typeof(FeedbackEntry))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
