/*
 * Creates the shared FigureStyle records once, when the class is first used. Colours are written
 * as 0xRRGGBB and go through ToonColor.FromHex, which gives opaque vectors with components from 0
 * to 1. The man's outfits share one helper because they differ only in name, colours, hair and
 * number; the other figures also change scale, build or eyes, so they are written out. Whatever a
 * figure leaves out keeps the FigureStyle default.
 */
namespace Mossgrove.Game.Content.Characters;

/// <summary>The nine figures: the man's five outfits, then the girl, the red boy, the panda and the stickman.</summary>
public static class FigureStyles
{
    // Skin, jersey, trim, shorts, shoes, hair, hair style, number.
    public static readonly IReadOnlyList<FigureStyle> ManOutfits = new[]
    {
        ManOutfit(0, 0xC98B5E, 0xF28C28, 0xFFFFFF, 0xF28C28, 0xFFFFFF, 0x2B1B14, HairStyle.BUZZ, 7),
        ManOutfit(1, 0xF1C7A3, 0x2F6FDB, 0xFFD23F, 0x1F4FA8, 0xFFD23F, 0xE8C15A, HairStyle.FLAT_TOP, 23),
        ManOutfit(2, 0x7A4A2E, 0x2FA85A, 0xFFFFFF, 0x1E7C40, 0x222222, 0x1B1210, HairStyle.AFRO, 11),
        ManOutfit(3, 0xD9A071, 0x7B3FC4, 0xF2E14C, 0x5A2A99, 0xF2E14C, 0x3A2418, HairStyle.HEADBAND, 3),
        ManOutfit(4, 0xF3D0B0, 0xD7263D, 0xF5B700, 0xA81D30, 0xFFFFFF, 0x7A4B2A, HairStyle.SPIKY, 30),
    };

    /// <summary>
    /// PONYTAIL also gives the girl lashes in HeadBuilder, and Trim colours the scrunchie.
    /// </summary>
    public static readonly FigureStyle Girl = new()
    {
        Name = CharacterNames.GIRL_FIGURE, Scale = 0.95f, Build = 0.9f, HeadScale = 1.06f, Skin = ToonColor.FromHex(0xE9B48E), Jersey = ToonColor.FromHex(0xE95D9C), Trim = ToonColor.FromHex(0x5BD1D7),
        Shorts = ToonColor.FromHex(0x5BD1D7), Shoes = ToonColor.FromHex(0xFFFFFF), Hair = ToonColor.FromHex(0x5A3220), HairStyle = HairStyle.PONYTAIL, Number = 8,
    };

    public static readonly FigureStyle RedBoy = new()
    {
        Name = CharacterNames.RED_BOY_FIGURE, Scale = 0.88f, HeadScale = 1.12f, Skin = ToonColor.FromHex(0xF6D2B5), Jersey = ToonColor.FromHex(0xFFFFFF), Trim = ToonColor.FromHex(0xE0442B),
        Shorts = ToonColor.FromHex(0xE0442B), Shoes = ToonColor.FromHex(0x3A7BD5), Hair = ToonColor.FromHex(0xE2562A), HairStyle = HairStyle.SPIKY, Number = 5, Freckles = true,
    };

    /// <summary>
    /// Limbs is set so that arms and legs are dark while Skin keeps the skull light. Hair colours
    /// the ears, eye patches and nose, and the white eyes stand out against the patches.
    /// </summary>
    public static readonly FigureStyle Panda = new()
    {
        Name = CharacterNames.PANDA_FIGURE, Scale = 1.03f, Build = 1.25f, HeadScale = 1.3f, Skin = ToonColor.FromHex(0xF7F4EE), Limbs = ToonColor.FromHex(0x26242B), Jersey = ToonColor.FromHex(0xF5C400),
        Trim = ToonColor.FromHex(0x26242B), Shorts = ToonColor.FromHex(0x26242B), Shoes = ToonColor.FromHex(0x26242B), Hair = ToonColor.FromHex(0x26242B), HairStyle = HairStyle.PANDA_EARS,
        Number = 1, Eyes = ToonColor.FromHex(0xFFFFFF),
    };

    /// <summary>
    /// Number is left at -1, so there is none, and Limbs is left null, so LimbColor falls back to
    /// Skin.
    /// </summary>
    public static readonly FigureStyle Stickman = new()
    {
        Name = CharacterNames.STICKMAN_FIGURE, Build = 0.42f, Skin = ToonColor.FromHex(0x1E1E24), Jersey = ToonColor.FromHex(0x1E1E24), Trim = ToonColor.FromHex(0x19D3C5),
        Shorts = ToonColor.FromHex(0x1E1E24), Shoes = ToonColor.FromHex(0xFF4F79), Hair = ToonColor.FromHex(0x1E1E24), HairStyle = HairStyle.HEADBAND, Eyes = ToonColor.FromHex(0xFFFFFF),
    };

    /// <summary>
    /// The six colours are all uint and passed by position, so two swapped values still compile;
    /// keep the table's columns in this order.
    /// </summary>
    private static FigureStyle ManOutfit(int outfit, uint skin, uint jersey, uint trim, uint shorts, uint shoes, uint hair, HairStyle hairStyle, int number) => new()
    {
        Name = CharacterNames.ManOutfit(outfit), Skin = ToonColor.FromHex(skin), Jersey = ToonColor.FromHex(jersey), Trim = ToonColor.FromHex(trim),
        Shorts = ToonColor.FromHex(shorts), Shoes = ToonColor.FromHex(shoes), Hair = ToonColor.FromHex(hair), HairStyle = hairStyle, Number = number,
    };
}
