/*
 * Checks how a CanvasGroup on a parent reaches the objects below it, through the alpha multiplied
 * down the hierarchy and the interactable flag that gates a child button. Both tests build a
 * parent box with a child in it.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void AlphaAt_NestedGroups_Multiply()
    {
        var ui = new UiTestScene();
        var outer = ui.AddBox("Outer", new Vector2(540f, 960f), new Vector2(800f, 800f));
        // The child's position counts from the parent's lower-left corner, so (400, 400) in an
        // 800-unit box is its centre.
        var inner = ui.AddBox("Inner", new Vector2(400f, 400f), new Vector2(200f, 200f), outer.SceneObject);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.4f;

        Assert.Equal(0.2f, CanvasGroup.AlphaAt(inner.SceneObject), 5);
        Assert.Equal(0.5f, CanvasGroup.AlphaAt(outer.SceneObject), 5);
    }

    [Fact]
    public void Interactable_FalseOnAncestor_StopsButtonClicks()
    {
        var ui = new UiTestScene();
        var panel = ui.AddBox("Panel", new Vector2(540f, 960f), new Vector2(800f, 800f));
        var image = ui.AddBox("Button", new Vector2(400f, 400f), new Vector2(200f, 200f), panel.SceneObject);
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;

        // The button is centred in the panel, so the canvas centre hits it. The same tap counts
        // once the flag is back on.
        ui.Tap(ui.ToScreen(new Vector2(540f, 960f)));
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable);

        group.Interactable = true;
        ui.Tap(ui.ToScreen(new Vector2(540f, 960f)));
        Assert.Equal(1, clicks);
    }
}
