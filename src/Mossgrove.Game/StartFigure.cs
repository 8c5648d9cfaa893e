using Mossgrove.Platform.Time;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game;

/// <summary>Logs once, at the end of its first frame, how long after launch that frame came; then removes itself.</summary>
public sealed class StartFigure : Component
{
    private string _what = "";
    private long _launchedAt;
    private TimeProvider _time = WallClock.Provider;

    public static void Attach(Scene scene, string what, long launchedAt, TimeProvider time)
    {
        var figure = scene.CreateObject("StartFigure").AddComponent<StartFigure>();
        figure._what = what;
        figure._launchedAt = launchedAt;
        figure._time = time;
    }

    protected override void LateUpdate()
    {
        Log.Info($"Start: {_what} {_time.GetElapsedTime(_launchedAt).TotalMilliseconds:F0} ms after launch");
        Scene.Destroy(SceneObject);
    }
}
