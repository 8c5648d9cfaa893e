using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Small helpers the ad views are built with. An element's pivot sits on its anchor, so a
/// position is the offset from that point of the parent (top-right anchor: offsets point down-left).
/// Decorations are no raycast targets; only backdrops and buttons stop pointers.
/// </summary>
internal static class AdViewElements
{
    public static RectTransform Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.Scene.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(SceneObject parent, string name)
    {
        var rect = parent.Scene.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, UiColor color, float cornerRadius)
    {
        var image = Element(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Circle(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, UiColor color) =>
        Panel(parent, name, anchor, position, new Vector2(diameter, diameter), color, diameter * 0.5f);

    public static Image Icon(SceneObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 position, float side, UiColor color, float degrees = 0f)
    {
        var image = Panel(parent, name, anchor, position, new Vector2(side, side), color, 0f);
        image.Icon = icon;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return image;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, UiColor color, bool bold)
    {
        var text = Element(parent, name, anchor, position, size).SceneObject.AddComponent<Text>();
        Style(text, value, fontSize, color, bold);
        return text;
    }

    /// <summary>A bold one-line text filling its parent and shrinking to fit, for captions on pills, buttons and strips.</summary>
    public static Text Caption(SceneObject parent, string value, float fontSize, UiColor color)
    {
        var text = Stretched(parent, "Text").SceneObject.AddComponent<Text>();
        Style(text, value, fontSize, color, bold: true);
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    public static void SoftShadow(Image image, float blur, float drop)
    {
        image.ShadowColor = AdViewPalette.SHADOW;
        image.ShadowBlur = blur;
        image.ShadowOffset = new Vector2(0f, -drop);
    }

    private static void Style(Text text, string value, float fontSize, UiColor color, bool bold)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.RaycastTarget = false;
    }
}
