using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content;

/// <summary>
/// A small scene that builds one prefab or screen with fake data, opened in the window with
/// --scene NAME and run headless by tests. Builds its own camera and light.
/// </summary>
public interface ITestScene
{
    /// <summary>The name given to --scene, lower case with dashes ("ring", "obstacle-3").</summary>
    string Name { get; }

    void Build(Scene scene);
}
