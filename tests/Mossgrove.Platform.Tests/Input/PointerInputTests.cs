using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.Tests.Input;

public class PointerInputTests
{
    [Theory]
    [InlineData(10f, 0f, 960, 960f)]
    [InlineData(10f, 960f, 960, 0f)]
    [InlineData(270f, 300f, 960, 660f)]
    public void FromWindow_MeasuresYFromTheBottom(float x, float yFromTop, int height, float expectedY)
    {
        var state = PointerState.FromWindow(new Vector2(x, yFromTop), height, true, false, false);

        Assert.Equal(new Vector2(x, expectedY), state.Position);
    }

    [Fact]
    public void ScriptedPointer_ReportsPressAndReleaseEdgesForOneFrameOnly()
    {
        var pointer = new ScriptedPointer();

        pointer.Press(new Vector2(100f, 200f));
        pointer.NextFrame();
        Assert.Equal(new PointerState(new Vector2(100f, 200f), true, true, false), pointer.Current);

        pointer.MoveTo(new Vector2(120f, 260f));
        pointer.NextFrame();
        Assert.Equal(new PointerState(new Vector2(120f, 260f), true, false, false), pointer.Current);

        pointer.Release();
        pointer.NextFrame();
        Assert.Equal(new PointerState(new Vector2(120f, 260f), false, false, true), pointer.Current);

        pointer.NextFrame();
        Assert.False(pointer.Current.WentUp);
    }
}
