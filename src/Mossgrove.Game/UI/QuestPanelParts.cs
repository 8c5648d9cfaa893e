using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the quest page's bottom panel: the hint when nothing is chosen, and the chosen ball's quest with its claim.</summary>
public sealed record QuestPanelParts(SceneObject NonSelectedContent, SceneObject SelectedContent, Button BtnClaim, ModelImage QuestDescImage, QuestViewParts QuestView);
