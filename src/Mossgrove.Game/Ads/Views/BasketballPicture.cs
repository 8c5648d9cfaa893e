using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// A basketball made of UI shapes: an orange disc, a cross of seams, two curved side seams
/// (half rings whose ends meet the rim) and a soft highlight.
/// </summary>
internal static class BasketballPicture
{
    // A ring 0.8 of the ball's radius off-centre with radius 0.6 meets the rim at its top and bottom (0.8² + 0.6² = 1).
    private const float SIDE_SEAM_OFFSET = 0.8f;
    private const float SIDE_SEAM_RADIUS = 0.6f;

    public static Image Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter)
    {
        var ball = AdViewElements.Circle(parent, name, anchor, position, diameter, AdViewPalette.BALL);
        ball.OutlineColor = AdViewPalette.BALL_SEAM;
        ball.OutlineWidth = diameter * 0.035f;
        var seam = diameter * 0.04f;
        var centre = new Vector2(0.5f, 0.5f);
        var holder = ball.SceneObject;
        AdViewElements.Panel(holder, "SeamVertical", centre, Vector2.Zero, new Vector2(seam, diameter), AdViewPalette.BALL_SEAM, seam * 0.5f);
        AdViewElements.Panel(holder, "SeamHorizontal", centre, Vector2.Zero, new Vector2(diameter, seam), AdViewPalette.BALL_SEAM, seam * 0.5f);
        SideSeam(holder, "SeamLeft", -1f, diameter, seam);
        SideSeam(holder, "SeamRight", 1f, diameter, seam);
        var shine = AdViewElements.Panel(holder, "Shine", centre, new Vector2(-diameter * 0.2f, diameter * 0.24f), new Vector2(diameter * 0.3f, diameter * 0.16f), UiColor.White.WithAlpha(0.35f), diameter * 0.08f);
        shine.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        return ball;
    }

    private static void SideSeam(SceneObject ball, string name, float side, float diameter, float seam)
    {
        var radius = diameter * 0.5f;
        var ringDiameter = 2f * SIDE_SEAM_RADIUS * radius;
        var ring = AdViewElements.Circle(ball, name, new Vector2(0.5f, 0.5f), new Vector2(side * SIDE_SEAM_OFFSET * radius, 0f), ringDiameter, UiColor.Clear);
        ring.OutlineColor = AdViewPalette.BALL_SEAM;
        ring.OutlineWidth = seam;
        // Half a sweep from the top keeps the ring's right half; the right seam is that half turned round.
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillAmount = 0.5f;
        if (side > 0f)
        {
            ring.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
    }
}
