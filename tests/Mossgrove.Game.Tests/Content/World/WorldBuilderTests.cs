/*
 * Checks the object tree that WorldBuilder produces: the names, tags, layers, components and
 * starting visibility that other code can look up by path. The constructor adds a physics world to
 * an empty scene and then builds the whole world into it, and the tests walk that result with
 * Transform.Find. xUnit creates a new instance of the class for each test case, so a test may
 * change the scene, as the skyline one does, without affecting the others.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Content.World;

public class WorldBuilderTests
{
    private readonly Scene _scene = new();
    private readonly GameWorld _world;

    public WorldBuilderTests()
    {
        _scene.AddSystem(new PhysicsWorld());
        // The 12 is the number of path parts asked for; the path holder test expects the same
        // count, so the two must change together.
        _world = WorldBuilder.Build(_scene, 12);
    }

    /// <summary>
    /// Paths are relative to the ring base and include each parent's name, so renaming or moving a
    /// node breaks the lookup. The aim collider is a trigger without a tag, and is told apart by
    /// its layer instead.
    /// </summary>
    [Theory]
    [InlineData("board/kolco/Goal", SceneTags.GOAL, true)]
    [InlineData("board/kolco/Bonus", SceneTags.BONUS, true)]
    [InlineData("board/BoardCollider", SceneTags.BOARD, false)]
    [InlineData("board/TrajectoryBoard", SceneObject.UNTAGGED, true)]
    [InlineData("BackGameoverZone", SceneTags.GAMEOVER_ZONE, true)]
    public void RingAssembly_NamedColliders_CarryTheirTagsAndKind(string path, string tag, bool isTrigger)
    {
        var target = _world.RingBase.Transform.Find(path)!.SceneObject;

        Assert.Equal(tag, target.Tag);
        Assert.Equal(isTrigger, target.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void RingAssembly_Rim_IsSolidCollidersTaggedRingBorderAllRound()
    {
        var hoop = _world.RingBase.Transform.Find("board/kolco")!;
        var rims = new List<Collider>();
        // Looks at direct children only and picks the rim pieces by tag, since the goal and bonus
        // objects hang under the same parent.
        for (var i = 0; i < hoop.ChildCount; i++)
        {
            var child = hoop.GetChild(i).SceneObject;
            if (child.Tag == SceneTags.RING_BORDER)
            {
                rims.Add(child.GetComponent<Collider>()!);
            }
        }

        Assert.InRange(rims.Count, 12, 20);
        Assert.All(rims, rim => Assert.False(rim.IsTrigger));
        // The pieces are children of the hoop, so the length of a local position is the distance
        // from the hoop's centre. It must lie between 95% and 100% of the ring radius, which keeps
        // the pieces in a circle.
        Assert.All(rims, rim => Assert.InRange(rim.Transform.LocalPosition.Length(), RingAssemblyBuilder.RING_RADIUS * 0.95f, RingAssemblyBuilder.RING_RADIUS));
    }

    [Fact]
    public void RingAssembly_AimCollider_IsOnTheTrajectoryBoardLayer()
    {
        var aim = _world.RingBase.Transform.Find("board/TrajectoryBoard")!.SceneObject;

        // The layer name has a double c where the object name has one. Layers are matched by
        // string, so the spelling must agree with the mask used for aiming rays.
        Assert.Equal("TrajecctoryBoard", Layers.LayerToName(aim.Layer));
    }

    [Fact]
    public void RingAssembly_BoardModel_HasTwoMaterialSlotsMatchingTheBoardMaterials()
    {
        var slots = _world.RingBase.Transform.Find("board/Model/Normal")!.SceneObject.GetComponent<MaterialSlots>()!;

        Assert.Equal(2, slots.Count);
        // Compares references, so the slots must hold the world's own material objects in the same
        // order; equal copies would fail.
        Assert.Same(_world.BoardMaterials[0], slots.GetMaterial(0));
        Assert.Same(_world.BoardMaterials[1], slots.GetMaterial(1));
    }

    [Fact]
    public void RingAssembly_BonusGem_HasItsOwnRendererAndAHiddenEffect()
    {
        var bonus = _world.RingBase.Transform.Find("board/kolco/Bonus")!.SceneObject;

        Assert.NotNull(bonus.GetComponent<MeshRenderer>());
        // Find also returns inactive children, which is what lets a hidden effect be reached by
        // path.
        Assert.False(bonus.Transform.Find("Effect")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ball_IsNamedBall_WithASphereAndAKinematicBodyAtRest()
    {
        Assert.Equal("Ball", _world.Ball.Name);
        Assert.Equal(BallBuilder.RADIUS, _world.Ball.GetComponent<SphereCollider>()!.Radius);
        Assert.True(_world.Ball.GetComponent<RigidBody>()!.IsKinematic);
        Assert.NotNull(_world.Ball.Transform.Find(BallBuilder.MODELS_HOLDER));
    }

    [Fact]
    public void Lands_EachHaveTheNamedPartsAndASolidFloor()
    {
        Assert.Equal(3, _world.Lands.Count);
        foreach (var land in _world.Lands)
        {
            Assert.NotNull(land.Transform.Find("TopLandPanel")!.SceneObject.GetComponent<MeshRenderer>());
            Assert.NotNull(land.Transform.Find("LandObj")!.SceneObject.GetComponent<MeshRenderer>());
            Assert.NotNull(land.Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>());
            Assert.NotNull(land.Transform.Find("PlatformNumberSide")!.SceneObject.GetComponent<SegmentLabel>());
            Assert.Equal(SceneTags.FLOOR, land.GetComponentInChildren<Collider>()!.Tag);
        }
    }

    [Fact]
    public void BossPlatform_HasItsOwnRendererAndATopPanel()
    {
        Assert.NotNull(_world.BossPlatform.GetComponent<MeshRenderer>());
        Assert.NotNull(_world.BossPlatform.Transform.Find("TopLandPanel")!.SceneObject.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void PathHolder_HasTheAskedPartsEachWithBaseStepsAndAHiddenGem()
    {
        var holder = _world.PathHolder.Transform;

        Assert.Equal(12, holder.ChildCount);
        // Both steps of a part sit at the same height, and the gem exists from the start but stays
        // inactive until something shows it.
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var part = holder.GetChild(i);
            Assert.NotNull(part.Find("BasePanel"));
            Assert.Equal(PathPartBuilder.STEP_HEIGHT, part.Find("FirstStep")!.LocalPosition.Y);
            Assert.Equal(PathPartBuilder.STEP_HEIGHT, part.Find("SecondStep")!.LocalPosition.Y);
            Assert.False(part.Find("Gem")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Floor_IsASolidGameoverZoneBelowThePlatforms()
    {
        var ground = _world.Floor.Transform.Find("Ground")!.SceneObject;

        Assert.Equal(SceneTags.GAMEOVER_ZONE, ground.Tag);
        Assert.False(ground.GetComponent<Collider>()!.IsTrigger);
        // Ground must lie deeper than the thickness of a platform's top, so that a ball resting on
        // a platform does not touch the game-over zone.
        Assert.True(ground.Transform.Position.Y < -LandBuilder.TOP_THICKNESS);
    }

    [Fact]
    public void Skyline_HasSeveralCitiesAsChildren_OnlyTheFirstShown()
    {
        var root = _world.Skyline.Transform;

        Assert.Equal(SkylineBuilder.CITY_COUNT, root.ChildCount);
        Assert.True(root.GetChild(0).SceneObject.ActiveSelf);
        // Starts at 1 because the first city is the one that is visible after building.
        for (var i = 1; i < root.ChildCount; i++)
        {
            Assert.False(root.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Skyline_BuildsAHiddenCityOnlyWhenItFirstShows_WithItsBuildingsAndWindows()
    {
        var root = _world.Skyline.Transform;
        var later = root.GetChild(2).SceneObject;
        // Passing true includes inactive objects, so an empty result means that the city has not
        // been built, not merely that it is hidden.
        Assert.Empty(later.GetComponentsInChildren<MeshRenderer>(true));

        // Showing the city is what triggers its construction; no scene step is needed before the
        // renderers exist.
        later.SetActive(true);

        Assert.Equal(2, later.GetComponentsInChildren<MeshRenderer>(true).Count());
        Assert.NotNull(later.Transform.Find("Windows"));
    }

    [Theory]
    [InlineData("board/kolco/RingEffects")]
    [InlineData("TrailEffects")]
    public void StreakEffects_HaveAtLeastThreeLevels(string path)
    {
        // Ring paths start with \"board\" and belong to the ring base; the other path belongs to
        // the ball.
        var owner = path.StartsWith("board") ? _world.RingBase : _world.Ball;

        Assert.True(owner.Transform.Find(path)!.ChildCount >= 3);
    }

    [Fact]
    public void TempParent_IsAnUnrotatedRootAtTheOrigin()
    {
        // An identity transform without a parent means that local and world coordinates agree for
        // whatever is placed under this object.
        var tempParent = _scene.Find("TempParent")!;

        Assert.Null(tempParent.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, tempParent.Transform.Position);
        Assert.Equal(System.Numerics.Quaternion.Identity, tempParent.Transform.Rotation);
    }

    [Fact]
    public void CameraRig_TargetPointIsAChildOfTheLookPoint()
    {
        // Being a child, the shot position moves and turns with the look point, and its X of -2.7
        // is an offset from it rather than a world coordinate.
        Assert.Same(_world.CameraRig.LookPoint.Transform, _world.CameraRig.ShotStatePosition.Parent);
        Assert.Equal(-2.7f, _world.CameraRig.ShotStatePosition.LocalPosition.X);
    }
}
