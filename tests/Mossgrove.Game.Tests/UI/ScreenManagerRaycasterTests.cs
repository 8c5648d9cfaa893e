/*
 * Casts a touch at the centre of a HUD button and checks that the raycaster the screens hand out
 * is the very instance the input system uses, and that the first hit lies on the scene's shared
 * canvas.
 */
using System.Numerics;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI.Canvases;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class ScreenManagerRaycasterTests : FreshSettings
{
    [Fact]
    public void GetRaycaster_IsTheCanvasesOwn_AndFindsTheButtonUnderATouch_OnTheMasterCanvas()
    {
        var rig = new ScreensRig();
        var raycaster = rig.Screens.GetRaycaster();
        var button = rig.Find("ScreensCanvas/GameplayPanel/BottomRow/BallShopButton");
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        var hits = new List<RaycastResult>();

        raycaster!.Raycast(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f), hits);

        Assert.Same(rig.Input.Raycaster, raycaster);
        Assert.Same(raycaster, rig.Screens.GetRaycaster());
        Assert.Same(CanvasProvider.GetCanvas(rig.Scene), hits[0].Canvas);
        // The graphic hit may be a child of the button, so the button is searched for upwards.
        Assert.Same(button.GetComponent<Button>(), hits[0].Graphic.SceneObject.GetComponentInParent<Button>());
    }
}
