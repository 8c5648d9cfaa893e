using Mossgrove.Game.Data;

namespace Mossgrove.Game.Analytics;

/// <summary>Counts a session per start of the game scene and the seconds played, saved at each new full minute and at every pause or resume.</summary>
public sealed class AnalyticsTracker
{
    private readonly GameData _gameData;
    private float _playedSeconds;
    private int _playedFullMinutes;

    public AnalyticsTracker(GameData gameData)
    {
        _gameData = gameData;
        LogSessions = true;
        _gameData.IncrementAnalyticsTrackerSessions();
        Sessions = _gameData.GetAnalyticsTrackerSessions();
        _playedSeconds = _gameData.GetAnalyticsTrackerSeconds();
        _playedFullMinutes = (int)MathF.Floor(_playedSeconds / 60f);
    }

    public int Sessions { get; }

    public bool LogSessions { get; private set; }

    public float PlayedSeconds => _playedSeconds;

    public void Tick(float deltaTime)
    {
        LogSessions = false;
        _playedSeconds += deltaTime;
        var fullMinutes = (int)MathF.Floor(_playedSeconds / 60f);
        if (fullMinutes > _playedFullMinutes)
        {
            _playedFullMinutes = fullMinutes;
            SaveSeconds();
        }
    }

    public void OnPause() => SaveSeconds();

    public void SaveSeconds() => _gameData.SetAnalyticsTrackerSeconds((int)MathF.Floor(_playedSeconds));
}
