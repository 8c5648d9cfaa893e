namespace Mossgrove.Game.Autoplay;

/// <summary>
/// How many physics steps each frame makes. At a steady frame rate they follow a short
/// repeating pattern (at 60 frames a second, five steps in six frames), so the steps of the
/// coming frames are read off that pattern; an unsteady rate falls back on the average. A step
/// runs at the start of its frame, on the poses the frame before left.
/// </summary>
public sealed class StepSchedule
{
    /// <summary>The longest pattern looked for: at 144 frames a second the steps repeat every 72 frames.</summary>
    private const int MAX_PERIOD = 80;
    private const int CAPACITY = 4 * MAX_PERIOD;

    /// <summary>Steps a frame assumed at the least, so a run of frames without steps never stalls the count.</summary>
    private const float MIN_AVERAGE = 0.05f;

    private readonly int[] _perFrame = new int[CAPACITY];
    private int _count;
    private int _next;
    private int _period = -1;

    public void Record(int stepsThisFrame)
    {
        _perFrame[_next] = stepsThisFrame;
        _next = (_next + 1) % CAPACITY;
        _count = Math.Min(_count + 1, CAPACITY);
        _period = -1;
    }

    /// <summary>
    /// For a ball let go in frame <paramref name="launchFrame"/> from now (0 is this frame),
    /// fills <paramref name="stepFrames"/> with the frame, from now, of each physics step of its
    /// flight; the first is the next step after the launch.
    /// </summary>
    public void FillStepFrames(int launchFrame, Span<int> stepFrames)
    {
        if (_period < 0)
        {
            _period = FindPeriod();
        }

        var period = _period;
        var average = period == 0 ? MathF.Max(Average(), MIN_AVERAGE) : 0f;
        var filled = 0;
        for (var frame = 1; filled < stepFrames.Length; frame++)
        {
            var steps = period > 0
                ? Ago(period - 1 - (frame - 1) % period)
                : (int)MathF.Floor(frame * average) - (int)MathF.Floor((frame - 1) * average);
            for (var i = 0; i < steps && frame > launchFrame && filled < stepFrames.Length; i++)
            {
                stepFrames[filled++] = frame;
            }
        }
    }

    private int Ago(int age) => _perFrame[(_next - 1 - age + 2 * CAPACITY) % CAPACITY];

    /// <summary>The shortest period the recent frames repeat with, or 0 when they do not.</summary>
    private int FindPeriod()
    {
        for (var period = 1; period <= MAX_PERIOD && 3 * period <= _count; period++)
        {
            var repeats = true;
            for (var age = 0; age + period < _count && age < 2 * MAX_PERIOD && repeats; age++)
            {
                repeats = Ago(age) == Ago(age + period);
            }

            if (repeats)
            {
                return period;
            }
        }

        return 0;
    }

    private float Average()
    {
        if (_count == 0)
        {
            return 1f;
        }

        var sum = 0;
        for (var age = 0; age < _count; age++)
        {
            sum += Ago(age);
        }

        return sum / (float)_count;
    }
}
