using Raylib_cs;

namespace Mossgrove.Platform.Input;

/// <summary>The window's system clipboard; needs an open window.</summary>
public sealed class WindowClipboard : IClipboard
{
    public string? GetText() => Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
