/*
 * Keeps the colours that several builders share in one place, so that a change here reaches each
 * of them: ScreenElements draws its titles, chips and round buttons with them.
 */
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The screens' colours: the ad views' bright palette, with the HUD's own accents.</summary>
public static class ScreenPalette
{
    public static readonly UiColor SCORE = UiColor.White;
    public static readonly UiColor SCORE_BEST = UiColor.FromHex(0xFFD23F);
    public static readonly UiColor TEXT_OUTLINE = UiColor.FromHex(0x1B2A4A, 200);
    public static readonly UiColor CHIP = UiColor.FromHex(0x1B2A4A, 150);
    /// <summary>
    /// Uses the same white as SLOT_DONE; only the second argument tells an empty slot from a done
    /// one.
    /// </summary>
    public static readonly UiColor SLOT_EMPTY = UiColor.FromHex(0xFFFFFF, 90);
    public static readonly UiColor SLOT_DONE = UiColor.FromHex(0xFFFFFF);
    public static readonly UiColor SLOT_SIMPLE = UiColor.FromHex(0x8FA3C2);
    /// <summary>
    /// QuestView.COMPLETED_BORDER has the same value as a separate constant, so changing one leaves
    /// the other.
    /// </summary>
    public static readonly UiColor SLOT_GOOD = UiColor.FromHex(0x3CC66B);
    public static readonly UiColor JOINT = UiColor.FromHex(0xFFFFFF, 120);
    public static readonly UiColor HEART = UiColor.FromHex(0xFF4D6A);
    public static readonly UiColor BUTTON = UiColor.FromHex(0x4FB6F7);
    public static readonly UiColor BUTTON_OUTLINE = UiColor.FromHex(0x1F6FB0);
    public static readonly UiColor DANGER = UiColor.FromHex(0xFF5A4E);
    public static readonly UiColor DANGER_OUTLINE = UiColor.FromHex(0xA8281F);
    public static readonly UiColor OFF = UiColor.FromHex(0xAEB6C2);
    public static readonly UiColor RAYS = UiColor.FromHex(0xFFE27A, 90);
    /// <summary>
    /// QuestViewBuilder also paints the quest bar's backing with this.
    /// </summary>
    public static readonly UiColor COUNTDOWN_TRACK = UiColor.FromHex(0xE3E9F3);
}
