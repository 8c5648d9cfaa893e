/*
 * Selects HeadBuilder's hair pieces; NONE is zero, hence the default.
 */
namespace Mossgrove.Game.Content.Characters;

public enum HairStyle
{
    NONE,
    BUZZ,
    FLAT_TOP,
    AFRO,
    HEADBAND,
    SPIKY,
    PONYTAIL,
    PANDA_EARS,
}
