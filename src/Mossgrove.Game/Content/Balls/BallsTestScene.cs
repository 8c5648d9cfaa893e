using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Balls;

/// <summary>"balls": all 27 ball models in a grid, in id order from the top left, each turning.</summary>
public sealed class BallsTestScene : ITestScene
{
    private const int COLUMNS = 4;
    private const float SPACING = 0.62f;

    public string Name => "balls";

    public void Build(Scene scene)
    {
        var rows = (BallModelBuilder.Count + COLUMNS - 1) / COLUMNS;
        var height = (rows - 1) * SPACING;
        ShowcaseStage.Build(scene, new Vector3(0f, 0.4f + height * 0.5f, 7.2f), new Vector3(0f, 0.4f + height * 0.5f, 0f), 40f);
        var grid = scene.CreateObject("Balls");
        for (var id = 0; id < BallModelBuilder.Count; id++)
        {
            var column = id % COLUMNS;
            var row = id / COLUMNS;
            var model = BallModelBuilder.Build(scene, id, grid.Transform);
            // Seen from the front the viewer's right is −x, so ids run right to left in x.
            model.Transform.LocalPosition = new Vector3(((COLUMNS - 1) * 0.5f - column) * SPACING, 0.4f + height - row * SPACING, 0f);
            model.Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
            model.AddComponent<ShowcaseSpin>();
        }
    }
}
