namespace Mossgrove.Game.UI;

/// <summary>The sizes of one shop's quest view: its width, the description's height and text size, and the bar's height.</summary>
public readonly record struct QuestViewStyle(float Width, float DescriptionHeight, float TextSize, float BarHeight);
