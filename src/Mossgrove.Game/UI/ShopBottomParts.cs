using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the gem and ad pages' bottom panel.</summary>
public sealed record ShopBottomParts(SceneObject UnlockRandomContent, Button UnlockRandomButton, AttractPulse UnlockRandomPulse, Text PriceText,
    Button GetGemsButton, AttractPulse GetGemsPulse, Text GetGemsAmount);
