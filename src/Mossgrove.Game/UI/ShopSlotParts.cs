using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>What a built shop slot is made of; ad and quest slots carry their extra parts.</summary>
public sealed record ShopSlotParts(Image Border, Button Button, ModelImage Picture, SceneObject Lock, AttractPulse Pulse,
    SceneObject? AdsButton, Text? AdsText, Image? QuestProgress);
