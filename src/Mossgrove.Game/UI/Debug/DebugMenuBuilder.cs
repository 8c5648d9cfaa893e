/*
 * Builds the debug button and its card of four actions, and wires each action to a method of the
 * DebugMenu it creates. The result still needs its Init, which connects the button to the toggle
 * and shows or hides the card to match the remembered state.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI.Debug;

/// <summary>The debug menu: a small bug button under the reset button, opening a card of developer actions.</summary>
public static class DebugMenuBuilder
{
    public const float ROW_PITCH = 140f;

    public static DebugMenu Build(SceneObject parent, ScreenContext context, ISceneReloader reloader)
    {
        var root = AdViewElements.Element(parent, "DebugMenu", TOP_RIGHT, new Vector2(-106f, -350f), new Vector2(120f, 120f)).SceneObject;
        var enable = RoundButton(root, "EnableDebugButton", CENTRE, Vector2.Zero, 100f, UiIcon.None, "DBG");
        enable.SceneObject.GetComponent<Image>()!.Color = AdViewPalette.TITLE;

        // The height is 140 * 5 + 40 = 740: one pitch for the title and four for the rows, so a
        // fifth row needs a taller card.
        var panel = AdViewElements.Panel(root, "MenuPanel", TOP_RIGHT, new Vector2(0f, -130f), new Vector2(520f, ROW_PITCH * 5f + 40f), AdViewPalette.CARD, 40f);
        // With its pivot in the top right corner the card extends down and to the left from its
        // anchored point.
        panel.RectTransform.Pivot = TOP_RIGHT;
        panel.RaycastTarget = true;
        AdViewElements.SoftShadow(panel, 24f, 10f);
        // The component sits on the root, not on the card, so hiding the card leaves it active. It
        // is created before the rows because their listeners are its methods.
        var menu = root.AddComponent<DebugMenu>();
        var title = Title(panel.SceneObject, "Title", TOP, new Vector2(0f, -20f), new Vector2(480f, 90f), 56f, AdViewPalette.TITLE);
        title.Value = "Debug";
        Row(panel.SceneObject, "NextLevel", "Next level", 1, menu.NextLevel);
        Row(panel.SceneObject, "PreviousLevel", "Previous level", 2, menu.PreviousLevel);
        Row(panel.SceneObject, "UnlockBalls", "Unlock all balls", 3, menu.UnlockBalls);
        Row(panel.SceneObject, "UnlockCharacters", "Unlock all players", 4, menu.UnlockCharacters);
        menu.Bind(context, reloader, panel.SceneObject, enable);
        return menu;
    }

    /// <summary>
    /// Rows count from 1, below the title: row 1 sits at -130 and row 2 at -270, which leaves 30
    /// between buttons 110 high.
    /// </summary>
    private static void Row(SceneObject panel, string name, string caption, int row, Action action)
    {
        var button = PillButton(panel, name, TOP, new Vector2(0f, -ROW_PITCH * row + 10f), new Vector2(440f, 110f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, caption);
        button.OnClick.AddListener(action);
    }
}
