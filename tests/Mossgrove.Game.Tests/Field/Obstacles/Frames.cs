using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

/// <summary>Steps a scene at a steady 60 frames per second of game time.</summary>
internal static class Frames
{
    public const float DT = 1f / 60f;

    public static void Run(Scene scene, float seconds)
    {
        var frames = (int)MathF.Round(seconds / DT);
        for (var i = 0; i < frames; i++)
        {
            scene.Step(DT);
        }
    }
}
