using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The stage of a UI test scene: a camera over the game's sky and one canvas with a title at the top.</summary>
internal static class UiTestStage
{
    public static SceneObject Open(Scene scene, string title, string hint)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.56f, 0.82f, 0.97f, 1f);
        camera.SkyTopColor = new Vector4(0.24f, 0.52f, 0.9f, 1f);
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        ScreenElements.Title(canvas, "Title", ScreenElements.TOP, new Vector2(0f, -150f), new Vector2(900f, 150f), 110f, UiColor.White).Value = title;
        var hintText = ScreenElements.Title(canvas, "Hint", ScreenElements.TOP, new Vector2(0f, -290f), new Vector2(900f, 80f), 52f, UiColor.White);
        hintText.Value = hint;
        hintText.OutlineWidth = 3f;
        return canvas;
    }
}
