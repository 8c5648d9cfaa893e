/*
 * Carries one reminder's delay in hours, text key and variant count.
 */
namespace Mossgrove.Game.Notifications;

public sealed record NotificationData(string TranslationKey, float HoursDelay, int Variants);
