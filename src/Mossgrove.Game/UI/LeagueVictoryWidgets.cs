using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the next-league strip its logic changes.</summary>
public sealed record LeagueVictoryWidgets(LeagueBadge CurrentImage, Text CurrentName, LeagueBadge NextImage, Text NextName, Image ProgressBar);
