using System.Text.Json.Serialization;

namespace Mossgrove.Game.Notifications;

/// <summary>JSON code written at build time for the reminder plan, which the game's first frames write.</summary>
[JsonSerializable(typeof(List<PlannedReminder>))]
internal sealed partial class NotificationsJsonContext : JsonSerializerContext;
