namespace Mossgrove.Platform.Input;

/// <summary>A clipboard held in memory: the one headless runs, tests and the bot use.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; set; }

    public string? GetText() => Text;

    public void SetText(string text) => Text = text;
}
