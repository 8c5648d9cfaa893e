using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Tests.Settings;

/// <summary>Base of tests that need built-in settings: every test starts and ends with a fresh provider.</summary>
[Collection(SettingsStaticsCollection.NAME)]
public abstract class FreshSettings : IDisposable
{
    protected FreshSettings()
    {
        GameSettingsProvider.Reset();
    }

    protected static RemoteGameConfig Remote => GameSettingsProvider.RemoteConfig;

    public void Dispose()
    {
        GameSettingsProvider.Reset();
        GC.SuppressFinalize(this);
    }
}
