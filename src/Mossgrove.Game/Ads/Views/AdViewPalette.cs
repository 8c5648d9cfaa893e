using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>The ad views' colours: the game's bright palette on a white card, navy for text and chrome.</summary>
public static class AdViewPalette
{
    public static readonly UiColor BACKDROP = UiColor.FromHex(0x0B1A33, 224);
    public static readonly UiColor CARD = UiColor.FromHex(0xFFFFFF);
    public static readonly UiColor SHADOW = UiColor.FromHex(0x06102A, 110);
    public static readonly UiColor SKY = UiColor.FromHex(0x4FB6F7);
    public static readonly UiColor GLOW = UiColor.FromHex(0xFFFFFF, 52);
    public static readonly UiColor NAVY = UiColor.FromHex(0x1B2A4A);
    public static readonly UiColor INK = UiColor.FromHex(0x4A5670);
    public static readonly UiColor CAPTION = UiColor.FromHex(0xC9D6F0);
    public static readonly UiColor BADGE = UiColor.FromHex(0xFFC933);
    public static readonly UiColor BADGE_TEXT = UiColor.FromHex(0x5A3A00);
    public static readonly UiColor TITLE = UiColor.FromHex(0xFF7A1A);
    public static readonly UiColor TITLE_OUTLINE = UiColor.FromHex(0x8A3A0A);
    public static readonly UiColor BALL = UiColor.FromHex(0xFF8A2B);
    public static readonly UiColor BALL_SEAM = UiColor.FromHex(0x7A2E08);
    public static readonly UiColor STAR = UiColor.FromHex(0xFFD23F);
    public static readonly UiColor GEM = UiColor.FromHex(0xB86BFF);
    public static readonly UiColor GEM_GREEN = UiColor.FromHex(0x3CC66B);
    public static readonly UiColor REWARD = UiColor.FromHex(0x3CC66B);
    public static readonly UiColor REWARD_OUTLINE = UiColor.FromHex(0x1E7A3C);
    public static readonly UiColor WAITING = UiColor.FromHex(0xAEB6C2);
    public static readonly UiColor WAITING_OUTLINE = UiColor.FromHex(0x7D8593);

    /// <summary>Multiplied into a rewarded button's parts while no ad is ready: a slight dim over its grey colours, still opaque.</summary>
    public static readonly UiColor UNAVAILABLE_TINT = new(0.9f, 0.9f, 0.92f);
}
