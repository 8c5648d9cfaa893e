using System.Text.Json.Serialization;

namespace Mossgrove.Game.Notifications;

/// <summary>The kept reminder plan as JSON code written at build time, its members named as the record names them.</summary>
[JsonSerializable(typeof(List<PlannedReminder>))]
internal sealed partial class ReminderPlanJsonContext : JsonSerializerContext;
