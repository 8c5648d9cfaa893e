namespace Mossgrove.Platform.Input;

/// <summary>The system clipboard's text: read when a field pastes, written when the game hands the player something to paste.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
