using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One quest's description, "progress/target" text, bar and its border.</summary>
public sealed record QuestViewParts(SceneObject Root, Text Description, Text ProgressText, Image Slider, Image BarBorder);
