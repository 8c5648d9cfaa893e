/*
 * Builds a playable court in a given scene and returns an object holding references to its main
 * parts. Build registers the physics world, then runs the private steps in sequence; the order
 * matters because the surroundings hang sparkles on Ring and the throw input needs the body on
 * Ball, both null until their own steps have run. Visible meshes go through AddShape, which
 * parents, places and scales them. Afterwards the DemoThrower on a canvas-wide surface handles
 * play.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove;

/// <summary>
/// A small court made with the platform layer: ground, court, a hoop (pole, board, ring, net),
/// trees, a skyline, a sun and a ball thrown by dragging, with colliders on the ground, the board
/// and the rim so a throw bounces, rattles or drops through.
/// </summary>
public sealed class DemoScene
{
    /// <summary>
    /// Shared by the torus, the rim colliders and the top of the net, so they stay aligned. It must
    /// leave room for the ball: 0.32 less the 0.035 collider radius opens 0.285, against a ball
    /// radius of 0.22.
    /// </summary>
    private const float RING_RADIUS = 0.32f;
    private const float NET_BOTTOM_RADIUS = 0.2f;
    private const float NET_DEPTH = 0.45f;
    private const int NET_STRANDS = 12;
    private const int RIM_COLLIDERS = 16;

    private readonly Scene _scene;
    /// <summary>
    /// These shared meshes measure one unit across, so the scale passed to AddShape is the finished
    /// size.
    /// </summary>
    private readonly MeshData _cube = MeshFactory.Box(Vector3.One);
    private readonly MeshData _sphere = MeshFactory.Sphere(0.5f, 32);
    private readonly MeshData _cylinder = MeshFactory.Cylinder(0.5f, 1f, 16);

    private DemoScene(Scene scene) => _scene = scene;

    public Camera Camera { get; private set; } = null!;

    public DirectionalLight Sun { get; private set; } = null!;

    public SceneObject Ground { get; private set; } = null!;

    public SceneObject Hoop { get; private set; } = null!;

    public SceneObject Ring { get; private set; } = null!;

    public SceneObject Ball { get; private set; } = null!;

    public static DemoScene Build(Scene scene)
    {
        scene.AddSystem(new PhysicsWorld());
        var demo = new DemoScene(scene);
        demo.BuildCameraAndLight();
        demo.BuildGround();
        demo.BuildHoop();
        demo.BuildBall();
        demo.BuildSurroundings();
        demo.BuildThrowInput();
        return demo;
    }

    private void BuildCameraAndLight()
    {
        var cameraObject = _scene.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.1f, -2.6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 2.5f, 7f));
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        Camera.BackgroundColor = DemoPalette.SkyHorizon;
        Camera.SkyTopColor = DemoPalette.SkyTop;

        var sunObject = _scene.CreateObject("Sun");
        sunObject.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        Sun = sunObject.AddComponent<DirectionalLight>();
        Sun.Color = new Vector3(1f, 0.97f, 0.9f);
        Sun.Ambient = new Vector3(0.22f, 0.22f, 0.28f);
    }

    private void BuildGround()
    {
        Ground = AddShape("Ground", null, MeshFactory.Plane(120f, 120f), new Material(DemoPalette.Grass), Vector3.Zero, Vector3.One);
        var floor = Ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(120f, 0.2f, 120f);
        // Half the 0.2 thickness below zero, which puts the collider's top face at y = 0, level
        // with the visible plane.
        floor.Center = new Vector3(0f, -0.1f, 0f);
        floor.Material = new PhysicsMaterial { Bounciness = 0.6f, Friction = 0.6f };
        // The size goes into the mesh and the scale stays one, so the lines parented to the court
        // keep their own dimensions and offsets.
        var court = AddShape("Court", Ground.Transform, MeshFactory.RoundedBox(new Vector3(7f, 0.1f, 15f), 0.05f, 2), new Material(DemoPalette.Court), new Vector3(0f, 0.05f, 4.5f), Vector3.One);
        var line = new Material(DemoPalette.CourtLine);
        var top = 0.056f;
        AddShape("FreeThrowLine", court.Transform, _cube, line, new Vector3(0f, top, 1.3f), new Vector3(3.6f, 0.01f, 0.08f));
        // A length of 3.8 around z = 3.2 runs from 1.3, the free-throw line, to 5.1; the offsets
        // of 1.8 match the ends of that 3.6 wide line.
        AddShape("KeyLeft", court.Transform, _cube, line, new Vector3(-1.8f, top, 3.2f), new Vector3(0.08f, 0.01f, 3.8f));
        AddShape("KeyRight", court.Transform, _cube, line, new Vector3(1.8f, top, 3.2f), new Vector3(0.08f, 0.01f, 3.8f));
        AddShape("HalfLine", court.Transform, _cube, line, new Vector3(0f, top, -4f), new Vector3(7f, 0.01f, 0.08f));
    }

    private void BuildHoop()
    {
        Hoop = _scene.CreateObject("Hoop");
        // Negative local z faces the player: the ring at -0.42 hangs in front of the board, the
        // pole stands behind at 0.7, and the arm spans 0 to 0.7 between them.
        Hoop.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        var poleMaterial = new Material(DemoPalette.Pole);
        AddShape("Pole", Hoop.Transform, _cylinder, poleMaterial, new Vector3(0f, 1.8f, 0.7f), new Vector3(0.24f, 3.6f, 0.24f));
        AddShape("Arm", Hoop.Transform, _cube, poleMaterial, new Vector3(0f, 3.45f, 0.35f), new Vector3(0.14f, 0.14f, 0.7f));

        var boardMaterial = new Material(DemoPalette.Board);
        boardMaterial.OutlineWidth = 0.02f;
        var board = AddShape("board", Hoop.Transform, MeshFactory.RoundedBox(new Vector3(1.9f, 1.15f, 0.08f), 0.03f, 2), boardMaterial, new Vector3(0f, 3.55f, 0f), Vector3.One);
        // Repeats the mesh size; change both together, or the ball will bounce off empty air or
        // sink into the board.
        board.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.15f, 0.08f);
        AddShape("Mark", board.Transform, _cube, new Material(DemoPalette.BoardMark), new Vector3(0f, -0.18f, -0.045f), new Vector3(0.64f, 0.48f, 0.01f));
        // Uses the board's own material slightly in front of Mark, hiding its middle so that only
        // a border shows, (0.64 - 0.52) / 2 = 0.06 wide at each side.
        AddShape("MarkInside", board.Transform, _cube, boardMaterial, new Vector3(0f, -0.2f, -0.052f), new Vector3(0.52f, 0.38f, 0.01f));

        var ringMaterial = new Material(DemoPalette.Ring);
        ringMaterial.OutlineWidth = 0.012f;
        Ring = AddShape("ring", Hoop.Transform, MeshFactory.Torus(RING_RADIUS, 0.03f), ringMaterial, new Vector3(0f, 3.05f, -0.42f), Vector3.One);
        BuildNet(Ring.Transform);
        BuildRim(Ring.Transform);
    }

    // Small spheres along the ring: the ball rattles on them or drops through the middle.
    private void BuildRim(Transform ring)
    {
        for (var i = 0; i < RIM_COLLIDERS; i++)
        {
            var rim = _scene.CreateObject("Rim", ring);
            // The float factor comes first, so nothing is divided as integers. Steps of 22.5
            // degrees put neighbouring centres about 0.125 apart, leaving gaps of about 0.055
            // between the spheres, far too narrow for the ball.
            var angle = 2f * MathF.PI * i / RIM_COLLIDERS;
            rim.Transform.LocalPosition = new Vector3(RING_RADIUS * MathF.Cos(angle), 0f, RING_RADIUS * MathF.Sin(angle));
            var collider = rim.AddComponent<SphereCollider>();
            collider.Radius = 0.035f;
            collider.Material = new PhysicsMaterial { Bounciness = 0.5f, Friction = 0.3f };
        }
    }

    // Strands cross from each point of the ring to the two neighbouring points of a smaller ring below, like a knotted net.
    private void BuildNet(Transform ring)
    {
        var net = _scene.CreateObject("Net", ring);
        var material = new Material(DemoPalette.Net);
        material.RimStrength = 0f;
        var strand = MeshFactory.Cylinder(0.5f, 1f, 6);
        for (var i = 0; i < NET_STRANDS; i++)
        {
            var top = PointOnCircle(RING_RADIUS, i, 0f);
            // The half steps make neighbours meet: strand 0 at +0.5 and strand 1 at -0.5 both end
            // at 15 degrees, and strand 0 at -0.5 meets strand 11 at 345, closing the net.
            AddStrand(net.Transform, strand, material, top, PointOnCircle(NET_BOTTOM_RADIUS, i + 0.5f, -NET_DEPTH));
            AddStrand(net.Transform, strand, material, top, PointOnCircle(NET_BOTTOM_RADIUS, i - 0.5f, -NET_DEPTH));
        }

        AddShape("NetBottom", net.Transform, MeshFactory.Torus(NET_BOTTOM_RADIUS, 0.01f, 32, 6), material, new Vector3(0f, -NET_DEPTH, 0f), Vector3.One);
    }

    /// <summary>
    /// Centres a unit cylinder on the midpoint, scales its Y to the distance and turns Y onto the
    /// direction. The points must differ and must not lie straight above one another, since the
    /// cross product would then be zero and could not be normalised; the net meets this because its
    /// bottom ring is narrower than its top.
    /// </summary>
    private void AddStrand(Transform parent, MeshData mesh, Material material, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var direction = Vector3.Normalize(along);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Rounding can push the dot product just past 1 or -1, where Acos returns NaN, hence the
        // clamp. A net strand has a dot of about -0.957, which gives about 163 degrees.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        var strand = AddShape("Strand", parent, mesh, material, (from + to) * 0.5f, new Vector3(0.016f, along.Length(), 0.016f));
        strand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    private void BuildBall()
    {
        var ballMaterial = new Material(DemoPalette.Ball);
        ballMaterial.OutlineWidth = 0.012f;
        Ball = AddShape("Ball", null, _sphere, ballMaterial, new Vector3(0f, 1.45f, 1.1f), new Vector3(0.44f));
        Ball.AddComponent<SphereCollider>().Material = new PhysicsMaterial { Bounciness = 0.7f, Friction = 0.5f };
        var body = Ball.AddComponent<RigidBody>();
        body.Mass = 0.6f;
        // Holds the ball in place until a throw; DemoThrower accepts a drag only while this is
        // set.
        body.IsKinematic = true;
        var seam = new Material(DemoPalette.Seam);
        // The radius equals that of the sphere mesh, and as children the seams shrink with the
        // ball's 0.44 scale, so they stay on its surface. The quarter turns make the three rings
        // mutually perpendicular.
        var seamMesh = MeshFactory.Torus(0.5f, 0.018f, 48, 6);
        AddShape("SeamEquator", Ball.Transform, seamMesh, seam, Vector3.Zero, Vector3.One);
        AddShape("SeamMeridian", Ball.Transform, seamMesh, seam, Vector3.Zero, Vector3.One).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        AddShape("SeamSide", Ball.Transform, seamMesh, seam, Vector3.Zero, Vector3.One).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    private void BuildSurroundings()
    {
        var leaves = new Material(DemoPalette.Leaves);
        var trunk = new Material(DemoPalette.Trunk);
        var cone = MeshFactory.Cone(0.5f, 1f, 20);
        float[] treeDepths = { 1f, 6f, 11f, 16f };
        foreach (var z in treeDepths)
        {
            foreach (var x in new[] { -5.2f, 5.2f })
            {
                var tree = _scene.CreateObject("Tree");
                // The remainder is taken before the multiplication, so the shifts are 0.3, 0, 0.6
                // and 0.3 for the four depths, which breaks up the straight rows. The largest
                // brings a left tree to x = -4.6, still outside the court's edge at -3.5.
                tree.Transform.LocalPosition = new Vector3(x + z % 3f * 0.3f, 0f, z);
                AddShape("Trunk", tree.Transform, _cylinder, trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f));
                AddShape("Crown", tree.Transform, cone, leaves, new Vector3(0f, 2.1f, 0f), new Vector3(1.8f, 2.4f, 1.8f));
            }
        }

        // One material per palette colour, reused in turn by the modulo below, so the palette
        // needs at least one entry.
        var buildings = new Material[DemoPalette.Buildings.Length];
        for (var i = 0; i < buildings.Length; i++)
        {
            buildings[i] = new Material(DemoPalette.Buildings[i]) { RimStrength = 0f };
            buildings[i].SetColor(Material.SHADOW_COLOR, new Vector4(0.78f, 0.8f, 0.95f, 1f));
        }

        float[] heights = { 6f, 10f, 7f, 13f, 8f, 11f, 5f, 9f, 12f, 7f, 10f };
        for (var i = 0; i < heights.Length; i++)
        {
            var x = -40f + i * 8f;
            // Blocks 6 wide at a spacing of 8 run from x = -40 to 40 with gaps of 2, at depths 60,
            // 64 and 68. Centring each at half its height rests its base on y = 0.
            AddShape("Building", null, MeshFactory.RoundedBox(new Vector3(6f, heights[i], 6f), 0.4f, 2), buildings[i % buildings.Length], new Vector3(x, heights[i] * 0.5f, 60f + i % 3 * 4f), Vector3.One);
        }

        var sparkles = _scene.CreateObject("Sparkles", Ring.Transform);
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.Rate = 14f;
        emitter.Lifetime = 1.1f;
        emitter.MinSpeed = 0.5f;
        emitter.MaxSpeed = 1.1f;
        emitter.SpreadAngle = 70f;
        emitter.Gravity = new Vector3(0f, -0.8f, 0f);
        emitter.StartSize = 0.09f;
        emitter.StartColor = DemoPalette.Sparkle;
        emitter.EndColor = DemoPalette.Sparkle with { W = 0f };
    }

    private void BuildThrowInput()
    {
        var canvas = _scene.CreateObject("Canvas").AddComponent<Canvas>();
        var surface = _scene.CreateObject("ThrowSurface", canvas.Transform);
        surface.AddComponent<RectTransform>().Stretch();
        surface.AddComponent<Image>().Color = UiColor.Clear;
        // Relies on BuildBall having added the body. Init follows at once because the thrower uses
        // the ball in Update and on release.
        surface.AddComponent<DemoThrower>().Init(Ball.GetComponent<RigidBody>()!);
    }

    /// <summary>
    /// With a null parent, position and scale count from the scene's root. Rotation is left alone,
    /// so callers set it on the returned object.
    /// </summary>
    private SceneObject AddShape(string name, Transform? parent, MeshData mesh, Material material, Vector3 localPosition, Vector3 localScale)
    {
        var shape = _scene.CreateObject(name, parent);
        shape.Transform.LocalPosition = localPosition;
        shape.Transform.LocalScale = localScale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return shape;
    }

    private static Vector3 PointOnCircle(float radius, float step, float height)
    {
        // The step may be fractional or negative: 0.5 gives 15 degrees and -0.5 gives -15.
        var angle = 2f * MathF.PI * step / NET_STRANDS;
        return new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
    }
}
