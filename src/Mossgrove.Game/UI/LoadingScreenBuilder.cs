/*
 * Builds the whole screen in one call under a new canvas object: backdrop, picture, title, then
 * the bar and its caption. Positions and sizes are fixed numbers, and the texts are constants put
 * straight on the labels, with no look-up in a text table. The bar starts empty; the loader added
 * to the canvas object holds the bar's fill image, and the caller receives that loader.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The loading screen: the game's sky with a big ball, the title and a rounded bar that the
/// <see cref="SceneLoader"/> fills while the SDK comes up. Sizes are reference units of the 1080x1920 layout.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string OBJECT_NAME = "LoadingCanvas";
    public const string TITLE = "MOSSGROVE";
    public const string CAPTION = "Warming up…";
    /// <summary>
    /// Sizes both the track and the fill, so a change here keeps the two in step.
    /// </summary>
    private const float BAR_WIDTH = 760f;

    private static readonly UiColor SKY_LOW = UiColor.FromHex(0x8FD8FF);
    private static readonly UiColor BAR_TRACK = UiColor.FromHex(0x1B2A4A, 110);

    public static SceneLoader Build(Scene scene)
    {
        var root = scene.CreateObject(OBJECT_NAME);
        root.AddComponent<Canvas>();
        var content = AdViewElements.Stretched(root, "Loading").SceneObject;
        content.AddComponent<Image>().Color = AdViewPalette.SKY;
        AdViewElements.Panel(content, "Hill", ScreenElements.BOTTOM, new Vector2(0f, -40f), new Vector2(1240f, 820f), SKY_LOW, 410f);

        // The two glows and the ball share the point (0, 260) and shrink from 860 through 600 to
        // 420, which leaves a ring of glow around the ball; move all three together.
        AdViewElements.Circle(content, "GlowOuter", ScreenElements.CENTRE, new Vector2(0f, 260f), 860f, AdViewPalette.GLOW);
        AdViewElements.Circle(content, "GlowInner", ScreenElements.CENTRE, new Vector2(0f, 260f), 600f, AdViewPalette.GLOW);
        BasketballPicture.Build(content, "Ball", ScreenElements.CENTRE, new Vector2(0f, 260f), 420f);
        AdViewElements.Icon(content, "StarBig", UiIcon.Star, ScreenElements.CENTRE, new Vector2(-330f, 470f), 150f, AdViewPalette.STAR, -14f);
        AdViewElements.Icon(content, "StarSmall", UiIcon.Star, ScreenElements.CENTRE, new Vector2(350f, 80f), 100f, AdViewPalette.STAR, 12f);
        AdViewElements.Icon(content, "Gem", UiIcon.Gem, ScreenElements.CENTRE, new Vector2(300f, 520f), 110f, AdViewPalette.GEM, 8f);

        var title = AdViewElements.Label(content, "Title", ScreenElements.CENTRE, new Vector2(0f, -180f), new Vector2(960f, 200f), TITLE, 150f, AdViewPalette.TITLE, bold: true);
        // With wrapping off the title keeps to one line, and best fit adapts its size to the 960
        // by 200 box.
        title.Wrap = false;
        title.BestFit = true;
        title.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        title.OutlineWidth = 9f;
        title.ShadowColor = AdViewPalette.SHADOW;
        title.ShadowOffset = new Vector2(0f, -9f);

        var track = AdViewElements.Panel(content, "Bar", ScreenElements.BOTTOM, new Vector2(0f, 420f), new Vector2(BAR_WIDTH, 72f), BAR_TRACK, 36f);
        track.OutlineColor = UiColor.White;
        track.OutlineWidth = 6f;
        // The fill is 740 by 52 inside a track of 760 by 72, a margin of 10 on each side. The last
        // argument is half the height in both, 26 and 36, which keeps the ends round.
        var fill = AdViewElements.Panel(track.SceneObject, "Fill", ScreenElements.CENTRE, Vector2.Zero, new Vector2(BAR_WIDTH - 20f, 52f), AdViewPalette.BADGE, 26f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        var caption = AdViewElements.Label(content, "Caption", ScreenElements.BOTTOM, new Vector2(0f, 300f), new Vector2(900f, 90f), CAPTION, 56f, UiColor.White, bold: true);
        caption.OutlineColor = ScreenPalette.TEXT_OUTLINE;
        caption.OutlineWidth = 4f;

        // The loader gets its image before it is returned, so the caller has nothing left to
        // connect.
        var loader = root.AddComponent<SceneLoader>();
        loader.fill = fill;
        return loader;
    }
}
