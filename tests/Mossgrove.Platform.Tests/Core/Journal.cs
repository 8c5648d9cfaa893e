using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

/// <summary>A scene system that only collects what the probes report, in order.</summary>
public sealed class Journal : ISceneSystem
{
    public List<string> Entries { get; } = new();

    public static Journal Of(Scene scene) => scene.GetSystem<Journal>() ?? throw new InvalidOperationException("No journal in the scene");

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
