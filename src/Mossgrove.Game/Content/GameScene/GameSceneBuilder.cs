/*
 * Turns bare models into a playable scene in one call to Build. World, obstacles, player and ball
 * are created first; then helpers look up named children, attach behaviour to them and gather
 * everything in one GameSceneReferences, which GameManager receives in Init. Required children are
 * fetched with a null-forgiving lookup and fail at once when absent, while optional ones become
 * null references or are skipped. The order matters: components are attached before Init, and
 * collider preparation and the pile reserve come after it.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Content.Obstacles;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Field;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Input;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;
using BallModels = Mossgrove.Game.Content.Balls.BallModelBuilder;
using BallTrailMaterials = Mossgrove.Game.Content.Balls.BallTrailMaterials;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>
/// Assembles the whole game scene from the world, obstacle and character builders, attaches the
/// game's behaviour to the named objects and starts the game controller.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Enough path parts for the longest level plus one.</summary>
    public const int PATH_PARTS = 24;

    /// <summary>The most loose bodies that come to rest in one heap: the shattered board's shards, and the ball among them.</summary>
    private const int LOOSE_PILE = BrokenGlassBuilder.ROWS * BrokenGlassBuilder.COLUMNS + 1;

    /// <summary>
    /// The caller supplies the preference store and services, and both go straight to
    /// GameManager.Init. The returned record holds the same objects the game was given, so a test
    /// can inspect or drive them without searching the scene.
    /// </summary>
    public static GameSceneObjects Build(Scene scene, PreferenceStore store, GameServices services)
    {
        // A physics world already in the scene is kept, so a caller can bring its own. A new one
        // is warmed up before it is added.
        if (scene.GetSystem<PhysicsWorld>() == null)
        {
            var physics = new PhysicsWorld();
            physics.WarmUp();
            scene.AddSystem(physics);
        }

        TweenSystem.For(scene);
        var world = WorldBuilder.Build(scene, PATH_PARTS);
        var obstacles = ObstacleBuilder.BuildHolder(scene);
        var player = scene.CreateObject("Player");
        var mover = player.AddComponent<PlayerBlockMover>();
        // The ground travels with the character: a long session walks the path far past any fixed ground's edge.
        world.Floor.GetComponent<GroundFollower>()!.Target = player.Transform;
        var camera = world.CameraRig.Camera.Transform;
        // The factory casts an index straight to CharacterModel and the count comes from the
        // enum's values, so the enum has to stay numbered from 0 without gaps.
        var characters = new CharacterModels(Enum.GetValues<CharacterModel>().Length, index => Character(scene, (CharacterModel)index, player.Transform, camera));
        var ball = world.Ball;
        ball.Transform.SetParent(player.Transform, false);
        var ballHolder = scene.CreateObject("BallHolder", player.Transform);
        var inputController = InputSurface(scene);

        // The initialisers run from top to bottom and several do more than read: they add
        // components or build models. FieldParts, for one, makes sure the board has a RingMotion,
        // which the lookup further down relies on.
        var references = new GameSceneReferences
        {
            Ball = ball,
            BallHolder = ballHolder,
            Player = mover,
            Characters = characters,
            Field = FieldParts(scene, world, mover, obstacles),
            PathHolder = PreparePath(world.PathHolder),
            Camera = PrepareCamera(world.CameraRig),
            LookPoint = PrepareLookPoint(world.CameraRig),
            CameraShake = world.CameraRig.Camera,
            ActionBallsHolder = ThrownBalls(scene, ball),
            RingEffectsHolder = world.RingBase.Transform.Find("board/kolco/" + RingEffectsBuilder.HOLDER_NAME)?.SceneObject,
            BallTrailEffectsHolder = ball.Transform.Find(TrailEffectsBuilder.HOLDER_NAME)?.SceneObject,
            BallTrailMaterials = BallTrailMaterials.Create(),
            ConfettiEffect = world.ConfettiEffect,
            ConfettiBlast = world.ConfettiBlast,
            NetBone = PrepareNet(world.RingBase, ball),
            CitiesManager = world.Skyline.AddComponent<CitiesManager>(),
            InputController = inputController,
            LeagueBackColors = Palettes(LeaguePalettes.BackColors),
            LeagueLandColors = Palettes(LeaguePalettes.LandColors),
            BossPlatform = world.BossPlatform,
            RingTargetPoint = world.RingBase.Transform.Find("board/kolco/RingTargetPoint"),
            SpiteTrajectory = TrajectoryGuideBuilder.Build(scene, "Trajectory"),
            TutorTrajectory = TrajectoryGuideBuilder.Build(scene, "TutorTrajectory"),
        };

        ball.AddComponent<CollisionController>();
        PrepareRing(world.RingBase);
        PrepareStars(world.RingBase);

        var game = scene.CreateObject("GameManager").AddComponent<GameManager>();
        // FieldParts has run by now, so a board built without a RingMotion has been given one. The
        // host is set before Init, so the motion already has it if Init sets the board moving.
        var ringMotion = world.RingBase.Transform.Find("board")!.SceneObject.GetComponent<RingMotion>();
        if (ringMotion != null)
        {
            ringMotion.host = game;
        }

        // Everything the references name must be complete here, ring, star and ball components
        // included, because the game takes control in this call.
        game.Init(store, references, services, LevelsList.CreateDefault());
        // Comes after Init so that the walk over the scene's roots also covers objects Init has
        // added.
        PrepareColliders(scene);
        scene.GetSystem<PhysicsWorld>()!.ReservePile(LOOSE_PILE);
        // Screens that announce their own set-up are left to do so. For the others nothing would
        // report that the interface is ready, so the game is told directly, once Init and the
        // physics preparation are done.
        if (!game.Screens.AnnouncesSetUp)
        {
            game.OnUIInitialized();
        }

        return new GameSceneObjects(game, world, player, obstacles, references);
    }

    /// <summary>The hidden fields' obstacles and gems get their physics now, so a field coming into play creates none.</summary>
    private static void PrepareColliders(Scene scene)
    {
        // The physics world must already be in the scene; Build adds it in its first step.
        var physics = scene.GetSystem<PhysicsWorld>()!;
        foreach (var root in scene.Roots)
        {
            physics.PrepareDisabledColliders(root);
        }
    }

    /// <summary>A transparent full-screen element at the back of its own canvas; the shot controller hears the pointer on it.</summary>
    private static SceneObject InputSurface(Scene scene)
    {
        var canvas = scene.CreateObject("InputCanvas");
        canvas.AddComponent<Canvas>();
        var surface = scene.CreateObject("InputController", canvas.Transform);
        var rect = surface.AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero size delta make the element exactly as large as
        // its parent, whatever the window size.
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        // The image has zero alpha, so it covers the whole surface without tinting the picture.
        surface.AddComponent<Image>().Color = new UiColor(0f, 0f, 0f, 0f);
        return surface;
    }

    /// <summary>
    /// Wraps each row in one Colors at the same index, so league order is kept. Rows may differ in
    /// length.
    /// </summary>
    private static Colors[] Palettes(System.Numerics.Vector4[][] leagues)
    {
        var palettes = new Colors[leagues.Length];
        for (var i = 0; i < leagues.Length; i++)
        {
            palettes[i] = new Colors(leagues[i]);
        }

        return palettes;
    }

    /// <summary>A character model under the player: the man turns to the camera when he wins, the others only hear the events.</summary>
    private static Animator Character(Scene scene, CharacterModel model, Transform player, Transform camera)
    {
        // Exactly one of the two listener components goes on each model. The animator is read from
        // the root, so CharacterBuilder has to put it there and not on a child.
        var root = CharacterBuilder.Build(scene, model, player);
        if (model == CharacterModel.MAN)
        {
            root.AddComponent<PlayerRotationController>().Init(camera);
        }
        else
        {
            root.AddComponent<EmptyPlayerAnimListener>();
        }

        return root.GetComponent<Animator>()!;
    }

    /// <summary>
    /// Collects what the field generator works with, wrapping the concrete components in the small
    /// adapters of this namespace so the generator sees only its own interfaces. It also changes
    /// the scene: the lands gain their show components here, and the board a motion if it has none.
    /// </summary>
    private static FieldSceneParts FieldParts(Scene scene, GameWorld world, PlayerBlockMover mover, SceneObject obstacles)
    {
        var board = world.RingBase.Transform.Find("board")!.SceneObject;
        // An existing motion is reused; a second one would leave two components moving the same
        // board.
        var motion = board.GetComponent<RingMotion>() ?? board.AddComponent<RingMotion>();
        // Null when the board has no "Model/Normal" child or that child has no material slots.
        // PaintBoard then does nothing.
        var slots = board.Transform.Find("Model/Normal")?.SceneObject.GetComponent<MaterialSlots>();
        return new FieldSceneParts
        {
            RingBase = world.RingBase,
            BoardMotion = new RingMotionBoard(motion),
            RingLooks = new BasketViewLooks(world.RingBase.GetComponent<BasketView>()),
            Ball = world.Ball,
            Player = mover,
            Lands = PrepareLands(world.Lands),
            Obstacles = Obstacles(obstacles),
            CreateGem = parent => CreateGem(scene, parent),
            BonusGemsRoot = world.BonusGemsRoot,
            BoardMaterials = world.BoardMaterials,
            PaintBoard = (first, second) =>
            {
                // The order is fixed: the first material goes to slot 0 and the second to slot 1.
                slots?.SetMaterial(0, first);
                slots?.SetMaterial(1, second);
            },
        };
    }

    /// <summary>
    /// Handed to the generator as a callback, so it can ask for gems under a parent of its choice
    /// without knowing the scene or the gem builder.
    /// </summary>
    private static SceneObject CreateGem(Scene scene, Transform parent)
    {
        var gem = BonusGemBuilder.Build(scene, parent, "Gem");
        gem.AddComponent<BonusGemAnimation>();
        return gem;
    }

    /// <summary>
    /// Returns the shows in the order of the lands given, so an index means the same platform in
    /// both lists.
    /// </summary>
    private static List<LandShowComponent> PrepareLands(IReadOnlyList<SceneObject> lands)
    {
        var shows = new List<LandShowComponent>(lands.Count);
        foreach (var land in lands)
        {
            var show = land.AddComponent<LandShowComponent>();
            var front = land.Transform.Find("PlatformNumber")?.SceneObject.GetComponent<SegmentLabel>();
            var side = land.Transform.Find("PlatformNumberSide")?.SceneObject.GetComponent<SegmentLabel>();
            // The writer captures this land's own two labels and sets both to the same text.
            // Either label may be absent, and the other is still written.
            show.labelWriter = text =>
            {
                if (front != null)
                {
                    front.Text = text;
                }

                if (side != null)
                {
                    side.Text = text;
                }
            };
            shows.Add(show);
        }

        return shows;
    }

    /// <summary>
    /// Keeps child order, so the obstacle for type k stays at index k − 1 as BuildHolder laid it
    /// out. Each child must carry a ShowHideObstacle on its root.
    /// </summary>
    private static List<IFieldObstacle> Obstacles(SceneObject holder)
    {
        var obstacles = new List<IFieldObstacle>(holder.Transform.ChildCount);
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            obstacles.Add(new ShowHideFieldObstacle(holder.Transform.GetChild(i).SceneObject.GetComponent<ShowHideObstacle>()!));
        }

        return obstacles;
    }

    /// <summary>
    /// Works on all children of the holder, so it must hold nothing but path parts. A named piece
    /// that a part lacks is stored as null.
    /// </summary>
    private static SceneObject PreparePath(SceneObject holder)
    {
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var part = holder.Transform.GetChild(i);
            var component = part.SceneObject.AddComponent<PathPartComponent>();
            component.firstStep = part.Find("FirstStep")?.SceneObject;
            component.secondStep = part.Find("SecondStep")?.SceneObject;
            component.basePanel = part.Find("BasePanel")?.SceneObject;
            component.gem = part.Find("Gem")?.SceneObject;
        }

        return holder;
    }

    /// <summary>
    /// The camera movement and the look point in PrepareLookPoint are both given the rig's one
    /// ShotStatePosition, so moving that marker affects the two together.
    /// </summary>
    private static CameraMovement PrepareCamera(CameraRig rig)
    {
        var movement = rig.Camera.SceneObject.AddComponent<CameraMovement>();
        movement.shotStatePosition = rig.ShotStatePosition;
        return movement;
    }

    private static LookPointChangePosition PrepareLookPoint(CameraRig rig)
    {
        var lookPoint = rig.LookPoint.AddComponent<LookPointChangePosition>();
        lookPoint.shotStatePosition = rig.ShotStatePosition;
        return lookPoint;
    }

    /// <summary>
    /// Adds one model for each ball id under the ball's models holder, in id order. The holder
    /// already belongs to the ball, so the models travel with it.
    /// </summary>
    private static SceneObject ThrownBalls(Scene scene, SceneObject ball)
    {
        var holder = ball.Transform.Find(BallBuilder.MODELS_HOLDER)!.SceneObject;
        for (var id = 0; id < BallModels.Count; id++)
        {
            BallModels.Build(scene, id, holder.Transform);
        }

        return holder;
    }

    /// <summary>
    /// Returns null when the ring has no swaying net, and the scene is then built without one.
    /// Otherwise the net is told which ball to react to.
    /// </summary>
    private static NetSway? PrepareNet(SceneObject ringBase, SceneObject ball)
    {
        var net = ringBase.GetComponentInChildren<NetSway>(true);
        if (net != null)
        {
            net.Ball = ball.Transform;
        }

        return net;
    }

    private static void PrepareRing(SceneObject ringBase)
    {
        var hoop = ringBase.Transform.Find("board/kolco")!;
        // The collision component goes on the ring model, or on the hoop itself when there is no
        // separate model. Only one is made, and each border piece below points to it.
        var ring = (hoop.Find("RingModel") ?? hoop).SceneObject.AddComponent<RingCollision>();
        for (var i = 0; i < hoop.ChildCount; i++)
        {
            var child = hoop.GetChild(i).SceneObject;
            // Other children of the hoop, such as effects or the target point, are left alone
            // unless they carry the border tag.
            if (child.CompareTag(SceneTags.RING_BORDER))
            {
                child.AddComponent<CustomRingCollision>().ring = ring;
            }
        }
    }

    private static void PrepareStars(SceneObject ringBase)
    {
        var stars = ringBase.Transform.Find("board/" + StarFieldBuilder.NAME);
        // A ring without a star field is allowed and simply gets no star behaviour.
        if (stars == null)
        {
            return;
        }

        for (var i = 0; i < stars.ChildCount; i++)
        {
            stars.GetChild(i).SceneObject.AddComponent<StarScript>();
        }

        // Added after the loop, so each star already has its StarScript when the controller looks
        // for them.
        stars.SceneObject.AddComponent<StarController>();
    }
}
