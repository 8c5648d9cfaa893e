using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field;

/// <summary>The number a platform label shows: how many fields are left from that platform.</summary>
public sealed class PlatformNumberText : Component
{
    public string Text { get; set; } = "";
}
