/*
 * Checks the per-frame tally of draw calls and triangles, where consecutive batched draws share a
 * call.
 */
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class DrawCounterTests
{
    [Fact]
    public void Counts_MeshesAsOneCallEach_AndBatchedRunsOfOneTextureAsOneUntilAFlush()
    {
        var counter = new DrawCounter();

        counter.BeginFrame();
        counter.Mesh(100);
        counter.Mesh(20);
        counter.Batched(7, 2);
        counter.Batched(7, 2);
        counter.Batched(8, 2);
        counter.Batched(7, 2);
        counter.Flushed();
        counter.Batched(7, 2);

        // Two meshes, then runs of texture 7, 8 and 7 again, then one more after the flush: six
        // calls. Triangles are 100 + 20 + 5 * 2.
        Assert.Equal(2 + 3 + 1, counter.DrawCalls);
        Assert.Equal(130, counter.Triangles);
    }

    [Fact]
    public void BeginFrame_StartsTheCountAgain_AndOpensNoBatch()
    {
        var counter = new DrawCounter();
        counter.Batched(7, 2);

        counter.BeginFrame();
        counter.Batched(7, 2);

        // A batch left open across frames would give 0 here.
        Assert.Equal(1, counter.DrawCalls);
        Assert.Equal(2, counter.Triangles);
    }
}
