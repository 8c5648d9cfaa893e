/*
 * Creates scene objects with their components already set, so that test scenes differ only in
 * content and placement. Card and Title both go through Element, which fixes the coordinate rule
 * for them: positions count from the parent's lower-left corner, with y upwards. Nothing is kept
 * between calls; each helper returns what it made, so the caller can adjust it further.
 */
using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Content.RenderScenes;

/// <summary>What the rendering test scenes share: a sky camera, a canvas, cards and titles laid out in reference units.</summary>
public static class RenderSceneParts
{
    public static readonly UiColor Ink = UiColor.FromHex(0x2A2340);

    public static Camera SkyCamera(Scene scene, uint bottom, uint top)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = ToonColor.FromHex(bottom);
        camera.SkyTopColor = ToonColor.FromHex(top);
        return camera;
    }

    public static Canvas Canvas(Scene scene, string name)
    {
        return scene.CreateObject(name).AddComponent<Canvas>();
    }

    /// <summary>An element centred on <paramref name="center"/> (reference units from the parent's lower-left corner).</summary>
    public static SceneObject Element(Scene scene, string name, Transform parent, Vector2 center, Vector2 size)
    {
        var element = scene.CreateObject(name, parent);
        var rect = element.AddComponent<RectTransform>();
        // With both anchors on one point the element doesn't stretch with its parent, so SizeDelta
        // is its whole size and AnchoredPosition counts from that corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return element;
    }

    /// <summary>A white rounded card with a soft shadow.</summary>
    public static SceneObject Card(Scene scene, Transform parent, Vector2 center, Vector2 size)
    {
        var card = Element(scene, "Card", parent, center, size);
        var image = card.AddComponent<Image>();
        image.Color = new UiColor(1f, 1f, 1f, 0.92f);
        image.CornerRadius = 44f;
        image.ShadowColor = Ink.WithAlpha(0.25f);
        image.ShadowBlur = 18f;
        // Since y grows upwards, the negative offset drops the shadow below the card.
        image.ShadowOffset = new Vector2(0f, -10f);
        return card;
    }

    /// <summary>
    /// The box is a fixed 1000 by 150 units around the centre, whatever the length of the text.
    /// </summary>
    public static Text Title(Scene scene, Transform parent, string value, Vector2 center)
    {
        var text = Element(scene, "Title", parent, center, new Vector2(1000f, 150f)).AddComponent<Text>();
        text.Value = value;
        text.FontSize = 96f;
        text.Bold = true;
        text.OutlineColor = Ink;
        text.OutlineWidth = 7f;
        text.ShadowColor = Ink.WithAlpha(0.4f);
        text.ShadowOffset = new Vector2(0f, -8f);
        return text;
    }
}
