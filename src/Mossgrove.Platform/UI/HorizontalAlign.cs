/*
 * Left has the value zero, so an unset alignment means left.
 */
namespace Mossgrove.Platform.UI;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
