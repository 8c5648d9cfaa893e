using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

/// <summary>Has a method named Update that is not the frame hook; it must not count as an override.</summary>
public sealed class UpdateOverloadComponent : Component
{
    public int Total { get; private set; }

    public void Update(int amount) => Total += amount;
}
