/*
 * Assembles the level-complete card and wires it to its LevelCompletePopup. The rays are created
 * first so that the texts and separator lie over them. The component is added before the button
 * because the click listener points at its method, and Bind hands it the parts it animates. The
 * root is returned inactive and waits for Show.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The level-complete popup: turning rays behind "LEVEL N", a separator and "Complete!"; a tap anywhere moves on.</summary>
public static class LevelCompletePopupBuilder
{
    public static LevelCompletePopup Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var root = Layer(parent, "LevelCompletePopup", dimmed: true);
        var rays = AdViewElements.Icon(root, "Rays", UiIcon.Star, CENTRE, new Vector2(0f, 60f), 1100f, ScreenPalette.RAYS);
        var levelText = Title(root, "LevelText", CENTRE, new Vector2(0f, 170f), new Vector2(900f, 190f), 150f, UiColor.White);
        var separator = AdViewElements.Panel(root, "Separator", CENTRE, new Vector2(0f, 50f), new Vector2(520f, 16f), AdViewPalette.STAR, 8f);
        var completeText = Title(root, "CompleteText", CENTRE, new Vector2(0f, -70f), new Vector2(900f, 170f), 120f, AdViewPalette.STAR);
        var popup = root.AddComponent<LevelCompletePopup>();
        var tapArea = root.AddComponent<Button>();
        // The button sits on the root, so any other value would scale the entire card when
        // pressed.
        tapArea.PressedScale = 1f;
        tapArea.OnClick.AddListener(popup.OnPointerClick);
        popup.Bind(screens, context, levelText, completeText, separator, rays.Transform);
        root.SetActive(false);
        return popup;
    }
}
