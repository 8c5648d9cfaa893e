/*
 * Checks the looks, models and trail materials of the balls against one another and against the
 * default catalogue. A ball's id doubles as its index in all of these, so the counts must agree
 * and the models must stand in id order. xUnit makes a new instance for each test, which gives
 * each its own empty scene.
 */
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Items;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Content.Balls;

public class BallModelBuilderTests
{
    private readonly Scene _scene = new();

    [Fact]
    public void Looks_CoverEveryBallOfTheCatalogue()
    {
        var catalogue = BallSettings.CreateDefault().Arr!;

        Assert.Equal(catalogue.Count, BallModelBuilder.Count);
        foreach (var ball in catalogue)
        {
            Assert.InRange(ball.Id, 0, BallModelBuilder.Count - 1);
        }
    }

    [Fact]
    public void Looks_AreDistinct_ByNameAndByAppearance()
    {
        var names = new HashSet<string>();
        // Body, accent and pattern count together: two balls may share a body colour as long as
        // one of the other two differs.
        var appearances = new HashSet<(System.Numerics.Vector4, System.Numerics.Vector4, BallPattern)>();
        foreach (var look in BallLooks.All)
        {
            Assert.True(names.Add(look.Name), $"two balls named {look.Name}");
            Assert.True(appearances.Add((look.Body, look.Accent, look.Pattern)), $"{look.Name} looks like another ball");
        }
    }

    [Fact]
    public void BuildHolder_HasOneModelPerIdInIdOrder_OnlyTheFirstShown()
    {
        var holder = BallModelBuilder.BuildHolder(_scene, "ActionBalls");

        Assert.Equal(BallModelBuilder.Count, holder.Transform.ChildCount);
        for (var id = 0; id < holder.Transform.ChildCount; id++)
        {
            var model = holder.Transform.GetChild(id).SceneObject;
            Assert.Equal("BallModel" + id, model.Name);
            Assert.Equal(id == 0, model.ActiveSelf);
            // Every model but the first is inactive, so the search has to include inactive
            // objects.
            Assert.NotNull(model.GetComponentInChildren<MeshRenderer>(includeInactive: true));
        }
    }

    [Fact]
    public void Build_KeepsEveryPieceWithinTheBallsReach_SoNoneFloatsAway()
    {
        for (var id = 0; id < BallModelBuilder.Count; id++)
        {
            var model = BallModelBuilder.Build(_scene, id, _scene.CreateObject("Holder").Transform);
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            {
                var distance = renderer.Transform.LocalPosition.Length();
                // The ball's radius is half the diameter, so a piece's centre may lie at most a
                // tenth of a radius outside the surface. Only its position is measured, not the
                // extent of its mesh.
                Assert.True(distance <= BallModelBuilder.DIAMETER * 0.55f, $"ball {id}: {renderer.SceneObject.Name} is {distance} from the centre");
            }
        }
    }

    [Fact]
    public void TrailMaterials_OnePerBall_EachItsOwnColour()
    {
        var materials = BallTrailMaterials.Create();

        Assert.Equal(BallModelBuilder.Count, materials.Length);
        Assert.Equal(materials.Length, materials.Select(static m => m.Color).Distinct().Count());
        // The trail fades out through its alpha, which shows only on a transparent material.
        Assert.All(materials, static m => Assert.True(m.Transparent));
    }

    [Fact]
    public void TrailMaterial_AppliedToATrail_FadesFromItsColourToClear()
    {
        var material = BallTrailMaterials.Create()[10];
        var trail = _scene.CreateObject("Trail").AddComponent<TrailRenderer>();

        BallTrailMaterials.ApplyTo(trail, material);

        Assert.Equal(material.Color, trail.StartColor);
        // Only W, the alpha, drops to zero; keeping the other three components stops the trail
        // from shifting in colour as it fades.
        Assert.Equal(material.Color with { W = 0f }, trail.EndColor);
    }
}
