using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove;

/// <summary>Steps the scene at a fixed 1/60 s as fast as it can, with no window; Ctrl+C ends it cleanly when no frame count was given.</summary>
public sealed class HeadlessLoop
{
    public const float FRAME_DELTA = 1f / 60f;

    private readonly Scene _scene;
    private readonly int? _frames;
    private volatile bool _stopRequested;

    public HeadlessLoop(Scene scene, int? frames)
    {
        _scene = scene;
        _frames = frames;
    }

    public int Run()
    {
        Console.CancelKeyPress += OnCancel;
        try
        {
            var frame = 0;
            while (!_stopRequested && (_frames == null || frame < _frames))
            {
                _scene.Step(FRAME_DELTA);
                frame++;
                if (frame == 1)
                {
                    Log.Info(ProcessAge.FirstFrameLine());
                }
            }

            Log.Info($"Headless run stopped after {frame} frames.");
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
        }
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs args)
    {
        args.Cancel = true;
        _stopRequested = true;
    }
}
