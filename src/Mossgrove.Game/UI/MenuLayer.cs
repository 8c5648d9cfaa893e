using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>An open menu or popup the keys and the pad work in: the root of its buttons, and what its back key does, if anything.</summary>
public readonly record struct MenuLayer(SceneObject Root, Action? Back);
