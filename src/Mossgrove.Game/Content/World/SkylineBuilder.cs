using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The city skyline: a root whose children are the cities, each a ring of buildings all
/// round the character with lit windows on the sides facing in, so it frames the field
/// whichever way the path turns. Each city draws its buildings with one material and its
/// windows with another; they differ in height, width and roofs. A city is built when it first shows.
/// </summary>
public static class SkylineBuilder
{
    public const string NAME = "Cities";

    public const int CITY_COUNT = 4;

    private const int BUILDINGS = 30;
    private const float RADIUS = 95f;

    private static readonly (float MinHeight, float MaxHeight, float Width, int Roof)[] _styles =
    {
        (8f, 17f, 10f, 0), (5f, 9f, 13f, 1), (11f, 22f, 7f, 2), (7f, 14f, 12f, 3),
    };

    private static readonly MeshData _box = MeshFactory.Box(Vector3.One);
    private static readonly MeshData _roofCone = MeshFactory.Cone(0.5f, 1f, 4);
    private static readonly MeshData _dome = MeshFactory.Sphere(0.5f, 12);

    public static SceneObject Build(Scene scene, Transform? parent = null)
    {
        var root = WorldShapes.Empty(scene, NAME, parent, Vector3.Zero);
        for (var city = 0; city < CITY_COUNT; city++)
        {
            var cityObject = WorldShapes.Empty(scene, "City" + city, root.Transform, Vector3.Zero);
            cityObject.SetActive(city == 0);
            // Most sessions never leave the first city, so the others are built when first shown.
            var index = city;
            BuildWhenShown.Attach(cityObject, shown => BuildCity(scene, shown, index));
        }

        return root;
    }

    private static void BuildCity(Scene scene, SceneObject cityObject, int city)
    {
        var style = _styles[city % _styles.Length];
        var bodies = new MeshMerge();
        var windows = new MeshMerge();
        for (var i = 0; i < BUILDINGS; i++)
        {
            var angle = 2f * MathF.PI * (i + 0.5f * (city % 2)) / BUILDINGS;
            var distance = RADIUS + 12f * SceneryNoise.Value(city + 1, i, 1);
            var height = style.MinHeight + (style.MaxHeight - style.MinHeight) * SceneryNoise.Value(city + 1, i, 2);
            var width = style.Width * (0.75f + 0.5f * SceneryNoise.Value(city + 1, i, 3));
            var centre = new Vector3(MathF.Cos(angle) * distance, FloorBuilder.GROUND_HEIGHT, MathF.Sin(angle) * distance);
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f - angle);
            AddBuilding(bodies, windows, centre, facing, width, height, style.Roof);
        }

        var body = WorldShapes.Toon(WorldPalette.Buildings[city % WorldPalette.Buildings.Length], 0f, 0f);
        body.SetColor(Material.SHADOW_COLOR, new Vector4(0.8f, 0.82f, 0.95f, 1f));
        cityObject.AddComponent<MeshRenderer>().Mesh = bodies.Build();
        cityObject.GetComponent<MeshRenderer>()!.Material = body;
        WorldShapes.Shape(scene, "Windows", cityObject.Transform, windows.Build(), WorldShapes.Toon(WorldPalette.Window, 0f, 0f), Vector3.Zero, Vector3.One);
    }

    // The building's front (local −z after turning) faces the ring's middle.
    private static void AddBuilding(MeshMerge bodies, MeshMerge windows, Vector3 foot, Quaternion facing, float width, float height, int roof)
    {
        var size = new Vector3(width, height, width);
        bodies.Add(MeshFactory.Box(size), foot + new Vector3(0f, height * 0.5f, 0f), facing);
        var top = foot + new Vector3(0f, height, 0f);
        switch (roof)
        {
            case 1:
                bodies.Add(WorldMeshes.Scaled(_roofCone, new Vector3(width * 1.3f, width * 0.5f, width * 1.3f)), top + new Vector3(0f, width * 0.25f, 0f), facing);
                break;
            case 2:
                bodies.Add(WorldMeshes.Scaled(_box, new Vector3(width * 0.15f, height * 0.2f, width * 0.15f)), top + new Vector3(0f, height * 0.1f, 0f), facing);
                break;
            case 3:
                bodies.Add(WorldMeshes.Scaled(_dome, new Vector3(width * 0.8f)), top, facing);
                break;
        }

        var columns = Math.Max(2, (int)(width / 2.2f));
        var rows = Math.Max(2, (int)(height / 3f));
        var window = WorldMeshes.Scaled(_box, new Vector3(width / columns * 0.45f, 1.1f, 0.2f));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var local = new Vector3((column + 0.5f) * width / columns - width * 0.5f, (row + 0.6f) * height / rows, -width * 0.5f);
                windows.Add(window, foot + Vector3.Transform(local, facing), facing);
            }
        }
    }
}
