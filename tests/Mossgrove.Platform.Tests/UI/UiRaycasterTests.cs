/*
 * Checks which elements a screen point hits and in what order. Each test lays out boxes in
 * reference units, converts the probe point with ToScreen, and asks either for the full hit list
 * or for the single object under the point. Boxes overlap at the probe, so a wrong order or a
 * missed exclusion changes the answer.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class UiRaycasterTests
{
    private static readonly Vector2 _centre = new(540f, 960f);

    [Fact]
    public void Raycast_OverlappingElements_ReturnsTopmostFirst()
    {
        var ui = new UiTestScene(540f, 960f);
        var back = ui.AddBox("Back", _centre, new Vector2(600f, 600f));
        // Back's lower-left corner is at (240, 660), so Child is centred on the probe too. A child
        // ranks above its parent, and a later sibling above both.
        var child = ui.AddBox("Child", new Vector2(300f, 300f), new Vector2(100f, 100f), back.SceneObject);
        var front = ui.AddBox("Front", _centre, new Vector2(200f, 200f));
        var hits = new List<RaycastResult>();

        ui.Input.Raycaster.Raycast(ui.ToScreen(_centre), hits);

        Assert.Equal(new Graphic[] { front, child, back }, hits.Select(hit => hit.Graphic));
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without one leaves Front hittable, and
    /// the test fails.
    /// </summary>
    public static TheoryData<string> Exclusions => new() { "raycastTarget", "blocksRaycasts", "inactive", "disabled" };

    [Theory]
    [MemberData(nameof(Exclusions))]
    public void Raycast_ExcludedFrontElement_IsSkippedWithItsChildren(string exclusion)
    {
        var ui = new UiTestScene();
        var back = ui.AddBox("Back", _centre, new Vector2(600f, 600f));
        var front = ui.AddBox("Front", _centre, new Vector2(200f, 200f));
        var frontChild = ui.AddBox("FrontChild", new Vector2(100f, 100f), new Vector2(50f, 50f), front.SceneObject);
        switch (exclusion)
        {
            case "raycastTarget":
                // This flag and Enabled are set on parent and child separately, whereas the canvas
                // group and SetActive are applied to Front alone and must cover FrontChild as
                // well.
                front.RaycastTarget = false;
                frontChild.RaycastTarget = false;
                break;
            case "blocksRaycasts":
                front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "inactive":
                front.SceneObject.SetActive(false);
                break;
            case "disabled":
                front.Enabled = false;
                frontChild.Enabled = false;
                break;
        }

        Assert.Same(back.SceneObject, ui.Input.ObjectUnder(ui.ToScreen(_centre)));
    }

    /// <summary>
    /// The box spans 200 to 400 and its lower-left corner curves around (250, 250) with radius 50.
    /// Point (205, 205) is about 64 away and misses, (230, 230) is about 28 away and hits, and
    /// (205, 300) lies beside the straight edge, where the curve plays no part.
    /// </summary>
    [Theory]
    [InlineData(205f, 205f, false)]
    [InlineData(230f, 230f, true)]
    [InlineData(205f, 300f, true)]
    public void Raycast_RoundedCorner_MissesOutsideTheCurve(float x, float y, bool hit)
    {
        var ui = new UiTestScene();
        var box = ui.AddBox("Box", new Vector2(300f, 300f), new Vector2(200f, 200f));
        box.CornerRadius = 50f;

        Assert.Equal(hit, ui.Input.ObjectUnder(ui.ToScreen(new Vector2(x, y))) == box.SceneObject);
    }
}
