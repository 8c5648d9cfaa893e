using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tests.Core;

namespace Mossgrove.Platform.Tests.Routines;

/// <summary>Owns routines in a test; notes its LateUpdate so a test can see where a routine ran in the frame.</summary>
public sealed class RoutineHost : Component
{
    protected internal override void LateUpdate() => Journal.Of(Scene).Add("LateUpdate");
}
