/*
 * Lays out and drives the row of slots that shows progress through a level. RecreateSlots must run
 * before scoring: it takes slots from the pool in _made, builds the missing ones, and lists those
 * in use in _slots. ScoreSlot and FillSlots then grade slots through SetComplete, and ClearSlots
 * empties them where they stand. A star that settles in a slot calls back into Shake, which jolts
 * the whole bar.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One slot per field of the level, in field order, centred in the bar; the last one is big.</summary>
public sealed class LevelBarView : Component
{
    public const float SLOT_SIZE = 78f;
    public const float MAX_PITCH = 150f;
    public const float FIRST_SLOT_DELAY = 0.7f;
    public const float SLOT_DELAY_STEP = 0.1f;

    /// <summary>
    /// The slots of the current bar, always the first entries of _made in the same order, so an
    /// index here is also the field's index.
    /// </summary>
    private readonly List<LevelBarSlotView> _slots = new();

    /// <summary>Every slot made so far; a bar made again takes these first, so a new level builds only what a longer bar needs.</summary>
    private readonly List<LevelBarSlotView> _made = new();
    private Action? _shake;
    private RectTransform? _rect;

    public IReadOnlyList<LevelBarSlotView> Slots => _slots;

    /// <summary>Slots scored since the bar was last built or cleared.</summary>
    public int CurrentIndex { get; private set; }

    public int Shakes { get; private set; }

    private RectTransform Rect => _rect ??= SceneObject.GetComponent<RectTransform>()!;

    public void RecreateSlots(int slotCount)
    {
        _slots.Clear();
        _shake ??= Shake;
        // The gap between slot centres is capped at MAX_PITCH and otherwise fits the row to the
        // bar, leaving room for the big slot. With 8 slots in a width of 800 it is (800 - 93.6) /
        // 7, about 100.9, which puts the last centre at 353.2 and its edge at 400. One slot or
        // none gets 0, which avoids dividing by zero.
        var pitch = slotCount <= 1 ? 0f : MathF.Min(MAX_PITCH, (Rect.Rect.Width - SLOT_SIZE * LevelBarSlotView.BIG_SCALE) / (slotCount - 1));
        for (var i = 0; i < slotCount; i++)
        {
            var last = i == slotCount - 1;
            // True only when the pool has run out, so slots are added one at a time and _made
            // never has gaps.
            if (i == _made.Count)
            {
                _made.Add(BuildSlot(i));
            }

            var slot = _made[i];
            // Renew, Setup and TweenIn depend on this order: reset the scale, enlarge the last
            // slot, then animate towards that size. Delays grow by index, so the fifth slot starts
            // after 0.7 + 0.4 = 1.1 seconds.
            slot.Renew();
            Place(slot, (i - (slotCount - 1) * 0.5f) * pitch, pitch - SLOT_SIZE);
            slot.SceneObject.SetActive(true);
            slot.Setup(showNextJoint: !last, big: last);
            slot.TweenIn(FIRST_SLOT_DELAY + SLOT_DELAY_STEP * i);
            slot.OnStarAnimationComplete = _shake;
            _slots.Add(slot);
        }

        // Slots beyond the new count stay in the pool but are hidden, ready for a longer bar.
        for (var i = slotCount; i < _made.Count; i++)
        {
            _made[i].SceneObject.SetActive(false);
        }

        CurrentIndex = 0;
    }

    /// <summary>Marks field <paramref name="index"/>; an index outside the bar is the caller's fault and throws.</summary>
    public void ScoreSlot(int index, LevelBarGrade type)
    {
        // Runs before the count goes up, so an index that throws leaves CurrentIndex unchanged.
        _slots[index].SetComplete(type);
        CurrentIndex++;
    }

    /// <summary>A won level shows every slot filled, also those a bonus level's closing miss left open; scored ones keep their grade.</summary>
    public void FillSlots()
    {
        foreach (var slot in _slots)
        {
            slot.SetComplete(LevelBarGrade.Simple);
        }

        CurrentIndex = _slots.Count;
    }

    /// <summary>
    /// Keeps the slots, their positions and the big last one, and only makes them gradable again; a
    /// different number of slots needs RecreateSlots.
    /// </summary>
    public void ClearSlots()
    {
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            _slots[i].SetClearState();
        }

        CurrentIndex = 0;
    }

    public void Shake()
    {
        Shakes++;
        TweenSystem.For(Scene)
            .Punch(Rect, static r => new Vector3(r.AnchoredPosition, 0f), static (r, p) => r.AnchoredPosition = new Vector2(p.X, p.Y), new Vector3(-10f, 0f, 0f), 0.7f, 8, 1f)
            .SetLink(SceneObject);
    }

    /// <summary>
    /// The joint is 8 longer than the space between two normal slots, so it reaches 4 under each of
    /// them: a pitch of 100.9 leaves 22.9 and gives 30.9. A single slot has a pitch of 0 and would
    /// yield a negative length, hence the floor at zero.
    /// </summary>
    private static void Place(LevelBarSlotView slot, float x, float jointLength)
    {
        slot.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, 0f);
        slot.JointRect.SizeDelta = new Vector2(MathF.Max(0f, jointLength) + 8f, 14f);
    }

    private LevelBarSlotView BuildSlot(int index)
    {
        var centre = ScreenElements.CENTRE;
        var holder = AdViewElements.Element(SceneObject, "Slot" + index, centre, Vector2.Zero, new Vector2(SLOT_SIZE, SLOT_SIZE)).SceneObject;
        var joint = AdViewElements.Panel(holder, "NextJoint", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(8f, 14f), ScreenPalette.JOINT, 7f);
        // Pivoting on its left end makes the joint grow only to the right when Place changes its
        // width; it starts 4 inside the slot's right edge.
        joint.RectTransform.Pivot = new Vector2(0f, 0.5f);
        joint.RectTransform.AnchoredPosition = new Vector2(-4f, 0f);
        var background = AdViewElements.Circle(holder, "Background", centre, Vector2.Zero, SLOT_SIZE, ScreenPalette.SLOT_EMPTY);
        background.OutlineColor = ScreenPalette.TEXT_OUTLINE;
        background.OutlineWidth = 4f;
        var simple = Fill(holder, "FillSimple", ScreenPalette.SLOT_SIMPLE, UiIcon.Check);
        var good = Fill(holder, "FillGood", ScreenPalette.SLOT_GOOD, UiIcon.Check);
        var star = AdViewElements.Icon(holder, "FillStar", UiIcon.Star, centre, Vector2.Zero, SLOT_SIZE * 0.95f, AdViewPalette.STAR);
        star.SceneObject.SetActive(false);
        var slot = holder.AddComponent<LevelBarSlotView>();
        slot.Bind(background, joint.SceneObject, simple, good, star);
        return slot;
    }

    private static Image Fill(SceneObject holder, string name, UiColor colour, UiIcon icon)
    {
        var fill = AdViewElements.Circle(holder, name, ScreenElements.CENTRE, Vector2.Zero, SLOT_SIZE - 14f, colour);
        AdViewElements.Icon(fill.SceneObject, "Icon", icon, ScreenElements.CENTRE, Vector2.Zero, SLOT_SIZE * 0.5f, UiColor.White);
        fill.SceneObject.SetActive(false);
        return fill;
    }
}
