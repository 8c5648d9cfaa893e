using Mossgrove.Platform.Core;
using Mossgrove.Platform.Time;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Core;

/// <summary>
/// The loading scene: waits until the maker SDK is up and the crash reporter is ready, or at most
/// five seconds, filling its indicator meanwhile, then opens the game scene once. The wait is
/// in wall time, so a headless start that steps frames faster than real time waits as long.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float SETTINGS_LOAD_MAX_DURATION = 5f;

    private float _elapsed;
    private long? _startedAt;
    private bool _loadingScene;

    public TimeProvider time = WallClock.Provider;

    public string sceneName = "Game";

    public Image? fill;

    /// <summary>True once the maker SDK reports it is initialised.</summary>
    public Func<bool> sdkInitialized = static () => false;

    /// <summary>True once the crash reporter's set-up has finished.</summary>
    public Func<bool> crashReporterReady = static () => true;

    /// <summary>Opens the scene of the given name.</summary>
    public Action<string>? loadScene;

    public bool IsLoading => _loadingScene;

    public void GameSettingsUpdated()
    {
        SetFill(1f);
        Load();
    }

    protected override void Update()
    {
        if (_loadingScene)
        {
            return;
        }

        _startedAt ??= time.GetTimestamp();
        if (_elapsed < SETTINGS_LOAD_MAX_DURATION)
        {
            _elapsed = (float)time.GetElapsedTime(_startedAt.Value).TotalSeconds;
            SetFill(_elapsed / SETTINGS_LOAD_MAX_DURATION);
        }

        if (_elapsed >= SETTINGS_LOAD_MAX_DURATION || (sdkInitialized() && crashReporterReady()))
        {
            Load();
        }
    }

    private void Load()
    {
        if (_loadingScene)
        {
            return;
        }

        _loadingScene = true;
        loadScene?.Invoke(sceneName);
    }

    private void SetFill(float value)
    {
        if (fill != null)
        {
            fill.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }
}
