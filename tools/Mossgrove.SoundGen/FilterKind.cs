/*
 * Lists the filter choices for a note; NONE is the enum's zero default.
 */
namespace Mossgrove.SoundGen;

internal enum FilterKind
{
    NONE,
    LOW_PASS,
    BAND_PASS,
    HIGH_PASS,
}
