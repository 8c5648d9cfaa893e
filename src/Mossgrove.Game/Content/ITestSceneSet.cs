namespace Mossgrove.Game.Content;

/// <summary>A family of test scenes made from one builder, such as one scene per obstacle kind.</summary>
public interface ITestSceneSet
{
    IEnumerable<ITestScene> Scenes { get; }
}
