using Mossgrove.Game.Content;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The loading screen held at two thirds of its wait, opening nothing.</summary>
public sealed class LoadingTestScene : ITestScene
{
    public const float SHOWN_FILL = 0.66f;

    public string Name => "loading";

    public void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera>();
        var loader = LoadingScreenBuilder.Build(scene);
        loader.Enabled = false;
        loader.fill!.FillAmount = SHOWN_FILL;
    }
}
