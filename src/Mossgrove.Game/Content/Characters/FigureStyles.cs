namespace Mossgrove.Game.Content.Characters;

/// <summary>The nine figures: the man's five outfits, then the girl, the red boy, the panda and the stickman.</summary>
public static class FigureStyles
{
    public static readonly IReadOnlyList<FigureStyle> ManOutfits = new FigureStyle[]
    {
        new()
        {
            Name = CharacterNames.ManOutfit(0), Skin = ToonColor.FromHex(0xC98B5E), Jersey = ToonColor.FromHex(0xF28C28), Trim = ToonColor.FromHex(0xFFFFFF),
            Shorts = ToonColor.FromHex(0xF28C28), Shoes = ToonColor.FromHex(0xFFFFFF), Hair = ToonColor.FromHex(0x2B1B14), HairStyle = HairStyle.BUZZ, Number = 7,
        },
        new()
        {
            Name = CharacterNames.ManOutfit(1), Skin = ToonColor.FromHex(0xF1C7A3), Jersey = ToonColor.FromHex(0x2F6FDB), Trim = ToonColor.FromHex(0xFFD23F),
            Shorts = ToonColor.FromHex(0x1F4FA8), Shoes = ToonColor.FromHex(0xFFD23F), Hair = ToonColor.FromHex(0xE8C15A), HairStyle = HairStyle.FLAT_TOP, Number = 23,
        },
        new()
        {
            Name = CharacterNames.ManOutfit(2), Skin = ToonColor.FromHex(0x7A4A2E), Jersey = ToonColor.FromHex(0x2FA85A), Trim = ToonColor.FromHex(0xFFFFFF),
            Shorts = ToonColor.FromHex(0x1E7C40), Shoes = ToonColor.FromHex(0x222222), Hair = ToonColor.FromHex(0x1B1210), HairStyle = HairStyle.AFRO, Number = 11,
        },
        new()
        {
            Name = CharacterNames.ManOutfit(3), Skin = ToonColor.FromHex(0xD9A071), Jersey = ToonColor.FromHex(0x7B3FC4), Trim = ToonColor.FromHex(0xF2E14C),
            Shorts = ToonColor.FromHex(0x5A2A99), Shoes = ToonColor.FromHex(0xF2E14C), Hair = ToonColor.FromHex(0x3A2418), HairStyle = HairStyle.HEADBAND, Number = 3,
        },
        new()
        {
            Name = CharacterNames.ManOutfit(4), Skin = ToonColor.FromHex(0xF3D0B0), Jersey = ToonColor.FromHex(0xD7263D), Trim = ToonColor.FromHex(0xF5B700),
            Shorts = ToonColor.FromHex(0xA81D30), Shoes = ToonColor.FromHex(0xFFFFFF), Hair = ToonColor.FromHex(0x7A4B2A), HairStyle = HairStyle.SPIKY, Number = 30,
        },
    };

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

    public static readonly FigureStyle Panda = new()
    {
        Name = CharacterNames.PANDA_FIGURE, Scale = 1.03f, Build = 1.25f, HeadScale = 1.3f, Skin = ToonColor.FromHex(0xF7F4EE), Limbs = ToonColor.FromHex(0x26242B), Jersey = ToonColor.FromHex(0xF5C400),
        Trim = ToonColor.FromHex(0x26242B), Shorts = ToonColor.FromHex(0x26242B), Shoes = ToonColor.FromHex(0x26242B), Hair = ToonColor.FromHex(0x26242B), HairStyle = HairStyle.PANDA_EARS,
        Number = 1, Eyes = ToonColor.FromHex(0xFFFFFF),
    };

    public static readonly FigureStyle Stickman = new()
    {
        Name = CharacterNames.STICKMAN_FIGURE, Build = 0.42f, Skin = ToonColor.FromHex(0x1E1E24), Jersey = ToonColor.FromHex(0x1E1E24), Trim = ToonColor.FromHex(0x19D3C5),
        Shorts = ToonColor.FromHex(0x1E1E24), Shoes = ToonColor.FromHex(0xFF4F79), Hair = ToonColor.FromHex(0x1E1E24), HairStyle = HairStyle.HEADBAND, Eyes = ToonColor.FromHex(0xFFFFFF),
    };
}
