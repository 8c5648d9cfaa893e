/*
 * Supplies the pieces that the screen builders put together, each made from an ad view helper and
 * then given the screens' own outline, shadow and colours. Methods create their object under the
 * given parent and return the component a caller goes on to use, from which the object itself can
 * be reached. Nothing is kept between calls, so the caller owns what it gets and wires the clicks.
 * Show is the exception that builds nothing and only switches an existing object.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The screens' building blocks on top of the ad views' helpers: cards, outlined titles and round buttons.</summary>
internal static class ScreenElements
{
    /// <summary>
    /// Anchors are fractions of the parent's size with y growing upwards, so (0, 1) is the top left
    /// and (0.5, 0) the middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    public static readonly Vector2 TOP = new(0.5f, 1f);
    public static readonly Vector2 BOTTOM = new(0.5f, 0f);
    public static readonly Vector2 TOP_LEFT = new(0f, 1f);
    public static readonly Vector2 TOP_RIGHT = new(1f, 1f);
    public static readonly Vector2 BOTTOM_LEFT = new(0f, 0f);

    /// <summary>A full-screen layer holding one screen: a dimmed backdrop that stops pointers, and a group to fade it.</summary>
    public static SceneObject Layer(SceneObject parent, string name, bool dimmed)
    {
        var root = AdViewElements.Stretched(parent, name).SceneObject;
        // The group is added to dimmed and plain layers alike; ScreenCard.Build fetches it from
        // the root without a null check.
        root.AddComponent<CanvasGroup>();
        if (dimmed)
        {
            var backdrop = root.AddComponent<Image>();
            backdrop.Color = AdViewPalette.BACKDROP;
        }

        return root;
    }

    public static Image Card(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var card = AdViewElements.Panel(parent, name, CENTRE, position, size, AdViewPalette.CARD, 64f);
        AdViewElements.SoftShadow(card, 36f, 16f);
        return card;
    }

    public static Text Title(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, UiColor color)
    {
        var text = AdViewElements.Label(parent, name, anchor, position, size, string.Empty, fontSize, color, bold: true);
        text.OutlineColor = ScreenPalette.TEXT_OUTLINE;
        // Outline and shadow scale with the font: at size 100 the outline is 8 wide and the shadow
        // falls 6 below the text.
        text.OutlineWidth = fontSize * 0.08f;
        text.ShadowColor = AdViewPalette.SHADOW;
        text.ShadowOffset = new Vector2(0f, -fontSize * 0.06f);
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    /// <summary>A pill button with a caption; the face is the raycast target.</summary>
    public static Button PillButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, UiColor face, UiColor outline, string caption)
    {
        // A radius of half the height makes the ends full half circles: a button 120 high gets a
        // radius of 60 and a caption of 50.4.
        var image = AdViewElements.Panel(parent, name, anchor, position, size, face, size.Y * 0.5f);
        image.RaycastTarget = true;
        image.OutlineColor = outline;
        image.OutlineWidth = 6f;
        AdViewElements.SoftShadow(image, 18f, 8f);
        var text = AdViewElements.Caption(image.SceneObject, caption, size.Y * 0.42f, UiColor.White);
        text.RectTransform.Stretch(left: 24f, right: 24f);
        text.OutlineColor = outline;
        text.OutlineWidth = 5f;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        image.SceneObject.AddComponent<ButtonScaleAnimator>();
        return button;
    }

    /// <summary>A round button with an icon or a short glyph.</summary>
    public static Button RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, UiIcon icon, string glyph)
    {
        var face = AdViewElements.Circle(parent, name, anchor, position, diameter, ScreenPalette.BUTTON);
        face.RaycastTarget = true;
        face.OutlineColor = ScreenPalette.BUTTON_OUTLINE;
        face.OutlineWidth = 5f;
        AdViewElements.SoftShadow(face, 14f, 6f);
        // An icon takes precedence and the glyph is then ignored, so a glyph needs UiIcon.None. At
        // a diameter of 100 the icon is 56 across and the glyph's text size is 40.
        if (icon != UiIcon.None)
        {
            AdViewElements.Icon(face.SceneObject, "Icon", icon, CENTRE, Vector2.Zero, diameter * 0.56f, UiColor.White);
        }
        else
        {
            var text = AdViewElements.Caption(face.SceneObject, glyph, diameter * 0.4f, UiColor.White);
            text.RectTransform.Stretch(left: 10f, right: 10f);
        }

        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.SceneObject.AddComponent<ButtonScaleAnimator>();
        return button;
    }

    /// <summary>A gem, heart or star chip: a dark translucent pill with an icon at its left and a number.</summary>
    public static Text Counter(SceneObject parent, string name, Vector2 anchor, Vector2 position, UiIcon icon, UiColor iconColor, out Image iconImage)
    {
        var chip = AdViewElements.Panel(parent, name, anchor, position, new Vector2(300f, 104f), ScreenPalette.CHIP, 52f);
        // At 120 the icon is 16 taller than its chip and stands out from it; the text's left inset
        // of 118 below leaves it room.
        iconImage = AdViewElements.Icon(chip.SceneObject, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(-8f, 0f), 120f, iconColor);
        var text = AdViewElements.Caption(chip.SceneObject, "0", 60f, UiColor.White);
        text.RectTransform.Stretch(left: 118f, right: 24f);
        return text;
    }

    public static void Show(SceneObject target, bool shown)
    {
        // Checking the object's own flag first makes a repeated call do nothing, so screens can
        // state the wanted visibility on every refresh.
        if (target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
