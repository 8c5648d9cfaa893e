using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>The whole game scene on a fresh, unsaved player record: "--scene game".</summary>
public sealed class GameTestScene : ITestScene
{
    public string Name => "game";

    public void Build(Scene scene) => GameSceneBuilder.Build(scene, PreferenceStore.InMemory(), TestSceneServices.Bare());
}
