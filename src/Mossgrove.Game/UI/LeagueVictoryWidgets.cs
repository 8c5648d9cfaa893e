using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the next-league strip its logic changes.</summary>
public sealed record LeagueVictoryWidgets(Image CurrentImage, Text CurrentName, Image NextImage, Text NextName, Image ProgressBar);
