namespace Mossgrove.Platform.Input;

/// <summary>The system clipboard's text, read when a field pastes.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();
}
