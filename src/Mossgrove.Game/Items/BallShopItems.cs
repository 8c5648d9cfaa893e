/*
 * Fetches the balls from the current settings and, in video recording mode, opens each one before
 * BallsDataManager builds or updates its collection from them.
 */
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Items;

public static class BallShopItems
{
    /// <summary>The ball catalogue in force, as a new list.</summary>
    public static List<BallData> Produce()
    {
        var balls = GameSettingsProvider.GetSettings().CustomizeSettings.GetBallSettings();
        if (Config.IS_VIDEO_RECORDING)
        {
            foreach (var ball in balls)
            {
                ball.UnlockAndDiscover();
            }
        }

        return balls;
    }
}
