namespace Mossgrove.Game.Settings;

/// <summary>
/// Marks a configuration member whose text holds a JSON record, decoded when the settings are
/// built. A document may deliver it as that text or as the object itself.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonTextAttribute : Attribute
{
}
