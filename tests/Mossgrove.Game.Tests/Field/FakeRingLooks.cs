/*
 * Remembers the last ring look requested, with null meaning none since construction or the last
 * cleanup.
 */
using Mossgrove.Game.Field;

namespace Mossgrove.Game.Tests.Field;

public sealed class FakeRingLooks : IRingLooks
{
    public bool? IsFinal { get; private set; }

    public void Cleanup() => IsFinal = null;

    public void SetupLook(bool isFinal) => IsFinal = isFinal;

    public void DestroyGlass()
    {
    }
}
