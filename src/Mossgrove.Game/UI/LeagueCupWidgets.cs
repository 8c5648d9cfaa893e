using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the league cup that appear one by one.</summary>
public sealed record LeagueCupWidgets(Text YouWin, Text LeagueName, ModelImage Cup, SceneObject PrizePanel, Text Prize, SceneObject SharePanel, Button Next);
