/*
 * Makes a round league medallion with a character picture on it, all measured from a single size.
 * Build creates the two elements in a neutral colour and without a picture; Paint then gives them
 * a league's look and can be repeated to switch to another league.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A league's round medallion in its colours with its character standing on it, the head over the rim.</summary>
public sealed class LeagueBadge
{
    private LeagueBadge(Image medallion, ModelImage picture)
    {
        Medallion = medallion;
        Picture = picture;
    }

    public Image Medallion { get; }

    public ModelImage Picture { get; }

    public Transform Transform => Medallion.Transform;

    public static LeagueBadge Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var medallion = AdViewElements.Circle(parent, name, anchor, position, size, AdViewPalette.TITLE);
        // The outline is 5% of the size but never under 4: size 200 gives 10, while size 60 would
        // give 3 and gets 4.
        medallion.OutlineWidth = MathF.Max(4f, size * 0.05f);
        AdViewElements.SoftShadow(medallion, size * 0.08f, size * 0.03f);
        // Anchored at the medallion's bottom and taller than it: at size 200 the picture is 160 by
        // 240, which lets the head rise past the rim.
        var picture = AdViewElements.Element(medallion.SceneObject, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, size * 0.06f), new Vector2(size * 0.8f, size * 1.2f)).SceneObject.AddComponent<ModelImage>();
        picture.RaycastTarget = false;
        return new LeagueBadge(medallion, picture);
    }

    public void Paint(LeaderboardColorScheme scheme, ModelPictureRequest picture)
    {
        Medallion.Color = scheme.BackgroundColor;
        Medallion.OutlineColor = scheme.BackgroundBorderColor;
        Picture.Request = picture;
    }
}
