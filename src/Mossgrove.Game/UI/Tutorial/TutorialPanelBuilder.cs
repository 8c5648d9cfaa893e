/*
 * Builds the tutorial's object tree in code and hands its three gesture groups to a TutorialPanel
 * on the root. Build calls Gesture once per mechanic; Gesture lays out the caption, two dots and
 * the hand, then binds the hand's motion to those dots. The drawn images are switched off as
 * raycast targets one by one as they are made, so a new image needs the same to let drags through.
 * The tree starts hidden and is ready for TutorialPanel.Init, which finds the hand by its object
 * name.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// The shot tutorial's layer: one gesture group per mechanic (a caption, the start and end
/// markers and the hand between them) over the ball. Nothing here takes pointers, so the
/// player's drag goes through to the shot.
/// </summary>
public static class TutorialPanelBuilder
{
    public const float DOT = 70f;
    private static readonly UiColor HandFace = UiColor.White;
    private static readonly UiColor Marker = UiColor.FromHex(0xFFFFFF, 170);

    public static TutorialPanel Build(SceneObject parent, ScreenContext context)
    {
        var root = AdViewElements.Stretched(parent, "TutorialPanel").SceneObject;
        var holder = AdViewElements.Element(root, "Gestures", CENTRE, new Vector2(0f, -40f), new Vector2(600f, 700f)).SceneObject;
        // The last two vectors are where the hand starts and where it heads, from the centre:
        // aim-and-fire pulls 260 down (20 to -240), flick goes 380 up (-220 to 160), last throw
        // runs diagonally, 280 across and 360 up.
        var aimAndFire = Gesture(holder, context, "AimAndFireTutorial", "Tutorial.AimAndFire", new Vector2(0f, 20f), new Vector2(0f, -240f));
        var flick = Gesture(holder, context, "FlickTutorial", "Tutorial.Flick", new Vector2(0f, -220f), new Vector2(0f, 160f));
        var lastThrow = Gesture(holder, context, "LastThrowTutorial", "Tutorial.LastThrow", new Vector2(-140f, -220f), new Vector2(140f, 140f));
        var panel = root.AddComponent<TutorialPanel>();
        panel.Bind(context, root, aimAndFire, flick, lastThrow);
        // Hidden until TutorialPanel.Show; Init only sets the groups' own flags, so it can run
        // while the root is off.
        root.SetActive(false);
        return panel;
    }

    private static SceneObject Gesture(SceneObject parent, ScreenContext context, string name, string captionKey, Vector2 first, Vector2 second)
    {
        var group = AdViewElements.Stretched(parent, name).SceneObject;
        // The caption hangs on the group, outside HandAnim, so flipping the gesture does not
        // mirror its text.
        var caption = Title(group, "Caption", TOP, new Vector2(0f, 40f), new Vector2(760f, 100f), 64f, UiColor.White);
        caption.RaycastTarget = false;
        LocalizedText.Attach(caption.SceneObject, context.Localization, captionKey);

        // TutorialPanel.Init looks this child up by the name "HandAnim", so the two strings have
        // to change together. Dots and hand are its children and so mirror and shift as one.
        var handAnim = AdViewElements.Stretched(group, "HandAnim").SceneObject;
        var firstDot = Dot(handAnim, "FirstDot", first, Marker);
        // A clear fill with a white outline makes the end marker a ring, told apart from the
        // filled start marker.
        var secondDot = Dot(handAnim, "SecondDot", second, UiColor.Clear);
        secondDot.OutlineColor = UiColor.White;
        secondDot.OutlineWidth = 8f;
        var hand = Hand(handAnim, first);
        // The motion gets the dots' own rects, not the two vectors, so the markers and the gesture
        // share one source for their places.
        hand.SceneObject.AddComponent<TutorHandMotion>().Bind(context, hand, firstDot.RectTransform, secondDot.RectTransform);
        return group;
    }

    private static Image Dot(SceneObject parent, string name, Vector2 position, UiColor color)
    {
        var dot = AdViewElements.Circle(parent, name, CENTRE, position, DOT, color);
        dot.RaycastTarget = false;
        AdViewElements.SoftShadow(dot, 12f, 4f);
        return dot;
    }

    /// <summary>A pointing hand drawn from rounded shapes, its fingertip at the element's top centre.</summary>
    private static RectTransform Hand(SceneObject parent, Vector2 fingertip)
    {
        var hand = AdViewElements.Element(parent, "Hand", CENTRE, fingertip, new Vector2(170f, 230f));
        // The pivot is the point that lands on the given position: 0.42 of 170 is 71.4 from the
        // left, and 0.96 of 230 is 220.8 up, close to the upper end of the hand, so positioning
        // the hand positions its fingertip.
        hand.Pivot = new Vector2(0.42f, 0.96f);
        var shape = hand.SceneObject;
        Part(shape, "Thumb", new Vector2(-52f, 62f), new Vector2(46f, 96f), 23f, 38f);
        Part(shape, "Palm", new Vector2(8f, 52f), new Vector2(134f, 128f), 44f, 0f);
        Part(shape, "Finger", new Vector2(-18f, 150f), new Vector2(50f, 150f), 25f, 0f);
        Part(shape, "Middle", new Vector2(28f, 122f), new Vector2(46f, 88f), 23f, 0f);
        Part(shape, "Ring", new Vector2(62f, 112f), new Vector2(40f, 72f), 20f, -8f);
        // Part paints each shape in the hand's white, so the cuff gets its own colour afterwards
        // through the returned image.
        Part(shape, "Cuff", new Vector2(10f, -6f), new Vector2(110f, 36f), 12f, 0f).Color = ScreenPalette.BUTTON;
        return hand;
    }

    private static Image Part(SceneObject hand, string name, Vector2 centre, Vector2 size, float radius, float degrees)
    {
        var part = AdViewElements.Panel(hand, name, BOTTOM_LEFT, centre + new Vector2(70f, 0f), size, HandFace, radius);
        part.RaycastTarget = false;
        part.OutlineColor = AdViewPalette.NAVY;
        part.OutlineWidth = 5f;
        AdViewElements.SoftShadow(part, 10f, 4f);
        part.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return part;
    }
}
