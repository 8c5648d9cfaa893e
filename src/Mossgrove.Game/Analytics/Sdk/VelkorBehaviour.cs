using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The SDK's object in the scene: gives it the main thread each frame and tells it of focus changes. It outlives scene rebuilds, as the SDK does.</summary>
public sealed class VelkorBehaviour : Component
{
    public const string OBJECT_NAME = "[Velkor]";

    private Velkor? _sdk;

    public static VelkorBehaviour Create(Scene scene, Velkor sdk)
    {
        var holder = scene.CreateObject(OBJECT_NAME);
        holder.SurvivesRebuild = true;
        var behaviour = holder.AddComponent<VelkorBehaviour>();
        behaviour._sdk = sdk;
        return behaviour;
    }

    public void OnApplicationFocus(bool focused) => _sdk?.OnFocusChanged(focused);

    protected override void Update() => _sdk?.Tick();

    protected override void OnDestroy() => _sdk?.Debug.Dispose();
}
