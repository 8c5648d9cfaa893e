/*
 * Draws a cup as a small tree of UI shapes under one square root: two handles, a stem, a base and
 * a bowl that carries the star and the shine. Positions and extents are fractions of the requested
 * size, so the cup scales as a whole, while the shadows and the stem and base outlines keep fixed
 * widths. Only the bowl is returned, for the caller to colour.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A trophy drawn from rounded shapes: a bowl in the league's colour with gold handles, stem and base, and a star.</summary>
internal static class CupPicture
{
    /// <returns>the bowl, which takes the league's colour</returns>
    public static Image Build(SceneObject parent, string name, Vector2 position, float size)
    {
        var root = AdViewElements.Element(parent, name, ScreenElements.CENTRE, position, new Vector2(size, size)).SceneObject;
        var gold = AdViewPalette.STAR;
        var edge = UiColor.FromHex(0xB8860B);
        foreach (var side in new[] { -1f, 1f })
        {
            // A clear fill leaves just the gold outline, so each circle reads as a ring.
            var handle = AdViewElements.Circle(root, side < 0 ? "HandleLeft" : "HandleRight", ScreenElements.CENTRE, new Vector2(side * size * 0.36f, size * 0.16f), size * 0.3f, UiColor.Clear);
            handle.OutlineColor = gold;
            handle.OutlineWidth = size * 0.05f;
        }

        // Parts overlap to leave no gaps: at size 200 the stem spans -70 to -10, the base -94 to
        // -66 and the bowl -18 to 82.
        var stem = AdViewElements.Panel(root, "Stem", ScreenElements.CENTRE, new Vector2(0f, -size * 0.2f), new Vector2(size * 0.14f, size * 0.3f), gold, size * 0.03f);
        stem.OutlineColor = edge;
        stem.OutlineWidth = 4f;
        var basePlate = AdViewElements.Panel(root, "Base", ScreenElements.CENTRE, new Vector2(0f, -size * 0.4f), new Vector2(size * 0.56f, size * 0.14f), gold, size * 0.05f);
        basePlate.OutlineColor = edge;
        basePlate.OutlineWidth = 4f;
        AdViewElements.SoftShadow(basePlate, 16f, 8f);
        var bowl = AdViewElements.Panel(root, "Bowl", ScreenElements.CENTRE, new Vector2(0f, size * 0.16f), new Vector2(size * 0.6f, size * 0.5f), gold, size * 0.22f);
        bowl.OutlineColor = gold;
        bowl.OutlineWidth = size * 0.04f;
        AdViewElements.SoftShadow(bowl, 20f, 8f);
        // Star and shine are images of their own, so colouring the bowl leaves them as they are;
        // the gold star stands out only once the bowl has another colour.
        AdViewElements.Icon(bowl.SceneObject, "Star", UiIcon.Star, ScreenElements.CENTRE, new Vector2(0f, size * 0.02f), size * 0.3f, gold);
        AdViewElements.Panel(bowl.SceneObject, "Shine", ScreenElements.CENTRE, new Vector2(-size * 0.16f, size * 0.1f), new Vector2(size * 0.06f, size * 0.22f), UiColor.FromHex(0xFFFFFF, 120), size * 0.03f);
        return bowl;
    }
}
