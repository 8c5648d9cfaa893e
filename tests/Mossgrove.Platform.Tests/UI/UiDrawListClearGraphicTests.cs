/*
 * Checks that UiDrawList leaves out an image with nothing to show and does not spend a raster on
 * it. Each case alters a fully clear image that fills the window, builds the list once and looks
 * at both the list's count and the image's RenderCount.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class UiDrawListClearGraphicTests
{
    /// <summary>
    /// An outline counts only when it has both width and a visible colour. A shadow or an icon
    /// makes a clear image drawable, and so does an alpha as low as 0.05.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Looks => new()
    {
        // name, how the full-window image looks, whether it is drawn
        { "clear, nothing else: a pointer surface", static _ => { }, false },
        { "faint but not clear", static image => image.Color = new UiColor(0f, 0f, 0f, 0.05f), true },
        { "clear with a visible outline", static image => (image.OutlineWidth, image.OutlineColor) = (4f, UiColor.White), true },
        { "clear with an outline of no colour", static image => (image.OutlineWidth, image.OutlineColor) = (4f, UiColor.Clear), false },
        { "clear with a shadow", static image => (image.ShadowColor, image.ShadowBlur) = (UiColor.White, 6f), true },
        { "clear with an icon", static image => image.Icon = UiIcon.Gem, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Build_LeavesOutAndNeverRasterisesAGraphicThatShowsNothing(string name, Action<Image> look, bool drawn)
    {
        var scene = new Scene();
        var canvas = scene.CreateObject("canvas").AddComponent<Canvas>();
        var surface = scene.CreateObject("surface", canvas.Transform);
        surface.AddComponent<RectTransform>().Stretch();
        var image = surface.AddComponent<Image>();
        // The clear colour is set before the look is applied, so a case can replace it.
        image.Color = UiColor.Clear;
        look(image);
        var list = new UiDrawList();

        list.Build(scene, 540f, 960f);

        // The scene holds one graphic, so a count of 1 means that it was listed. The case name
        // serves as the failure message.
        Assert.True(drawn == (list.Count == 1), name);
        Assert.True(drawn == (image.RenderCount > 0), name);
    }
}
