/*
 * Checks the test that decides whether a box can appear in the camera's view, given its bounds and
 * a combined model, view and projection matrix. One test moves a unit cube around a default
 * camera; the other uses a scaled and turned rod, so that bounds placed by position alone would
 * give the wrong answer. No window is needed, as it is all matrix arithmetic.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class ViewCullTests
{
    private static readonly Aabb _unitBox = new(new Vector3(-0.5f), new Vector3(0.5f));

    /// <summary>
    /// At z = 10 the cube centred on x = -3.3 spans -3.8 to -2.8 and crosses the left edge; at -4.6
    /// it ends at -4.1, and a margin of 1 takes it to -3.1, back in view.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Placements => new()
    {
        // name, box centre, margin, expected visible; the camera sits at the origin looking along +z with a 60° view
        { "straight ahead", new Vector3(0f, 0f, 10f), 0f, true },
        { "behind the camera", new Vector3(0f, 0f, -10f), 0f, false },
        { "far off to the right", new Vector3(40f, 0f, 10f), 0f, false },
        { "far above", new Vector3(0f, 40f, 10f), 0f, false },
        { "beyond the far plane", new Vector3(0f, 0f, 600f), 0f, false },
        { "straddling the left edge", new Vector3(-3.3f, 0f, 10f), 0f, true },
        { "just outside, but reached by its outline", new Vector3(-4.6f, 0f, 10f), 1f, true },
        { "around the camera itself", Vector3.Zero, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void CanShow_KeepsBoxesThatReachTheView_AndDropsThoseWhollyOutside(string name, Vector3 centre, float margin, bool visible)
    {
        var camera = new Scene().CreateObject("cam").AddComponent<Camera>();
        var model = Matrix4x4.CreateTranslation(centre);

        // System.Numerics multiplies row vectors, so the model matrix goes on the left to be
        // applied first.
        Assert.True(ViewCull.CanShow(_unitBox, model * camera.ViewProjectionMatrix, margin) == visible, name);
    }

    [Fact]
    public void CanShow_PlacesTheBoxByItsModelMatrix_ScaleAndTurnIncluded()
    {
        var camera = new Scene().CreateObject("cam").AddComponent<Camera>();
        // A long thin box off to the side, turned a quarter about y so it reaches back across the view.
        var rod = new Aabb(new Vector3(-0.1f, -0.1f, -0.5f), new Vector3(0.1f, 0.1f, 0.5f));
        // Scaling makes the rod 30 long; turned, it spans x = 0 to 30 at z = 10 and so reaches the
        // middle of the view, while unturned it stays near x = 15.
        var turned = Matrix4x4.CreateScale(1f, 1f, 30f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(15f, 0f, 10f);
        var unturned = Matrix4x4.CreateScale(1f, 1f, 30f) * Matrix4x4.CreateTranslation(15f, 0f, 10f);

        Assert.True(ViewCull.CanShow(rod, turned * camera.ViewProjectionMatrix));
        Assert.False(ViewCull.CanShow(rod, unturned * camera.ViewProjectionMatrix));
    }
}
