/*
 * Lists three vertical positions; a default value is Top, numbered 0.
 */
namespace Mossgrove.Platform.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
