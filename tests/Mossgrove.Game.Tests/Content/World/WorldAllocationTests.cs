/*
 * Runs the ring scene for 1500 warm-up frames, so that start-up allocations are over, then
 * requires the next 600 frames to allocate exactly zero bytes on this thread.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.World;

public class WorldAllocationTests
{
    [Fact]
    public void RingScene_SteadyThrowsThroughTheNet_AllocateNothingPerFrame()
    {
        var scene = new Scene();
        new RingTestScene().Build(scene);
        for (var i = 0; i < 1500; i++)
        {
            scene.Step(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
