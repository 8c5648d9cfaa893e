using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

/// <summary>A scene with a journal, stepped at a steady 50 frames a second so each frame holds one fixed step.</summary>
public sealed class SceneFixture
{
    public const float FRAME = 0.02f;

    public SceneFixture()
    {
        Scene = new Scene();
        Journal = new Journal();
        Scene.AddSystem(Journal);
    }

    public Scene Scene { get; }

    public Journal Journal { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Scene.Step(FRAME);
        }
    }

    public LifecycleProbe Probe(string name, Transform? parent = null) => Scene.CreateObject(name, parent).AddComponent<LifecycleProbe>();
}
