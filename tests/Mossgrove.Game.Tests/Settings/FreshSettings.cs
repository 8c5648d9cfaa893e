using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Settings;

/// <summary>Base of tests that need built-in settings: every test starts and ends with fresh statics, the settings provider among them.</summary>
[Collection(SettingsStaticsCollection.NAME)]
public abstract class FreshSettings : IDisposable
{
    protected FreshSettings()
    {
        ProcessStatics.ResetAll();
    }

    protected static RemoteGameConfig Remote => GameSettingsProvider.RemoteConfig;

    public void Dispose()
    {
        ProcessStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
