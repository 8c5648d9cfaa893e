namespace Mossgrove.Game.Content;

/// <summary>Every test scene of the game, found once among the types that implement <see cref="ITestScene"/> or <see cref="ITestSceneSet"/>.</summary>
public static class TestSceneCatalog
{
    private static readonly Lazy<IReadOnlyList<ITestScene>> _all = new(Discover);

    public static IReadOnlyList<ITestScene> All => _all.Value;

    public static ITestScene? Find(string name)
    {
        foreach (var scene in All)
        {
            if (string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return scene;
            }
        }

        return null;
    }

    private static IReadOnlyList<ITestScene> Discover()
    {
        var scenes = new List<ITestScene>();
        foreach (var type in typeof(ITestScene).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            {
                continue;
            }

            if (typeof(ITestScene).IsAssignableFrom(type))
            {
                scenes.Add((ITestScene)Activator.CreateInstance(type)!);
            }
            else if (typeof(ITestSceneSet).IsAssignableFrom(type))
            {
                scenes.AddRange(((ITestSceneSet)Activator.CreateInstance(type)!).Scenes);
            }
        }

        scenes.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return scenes;
    }
}
