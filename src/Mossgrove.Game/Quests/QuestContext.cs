using Mossgrove.Game.Core;
using Mossgrove.Game.Data;

namespace Mossgrove.Game.Quests;

/// <summary>What a quest reaches: the player record it saves through, the event bus it listens to, and the achievement report.</summary>
public sealed record QuestContext(Player Player, EventsAggregator Events, Action<string> ReportAchievement);
