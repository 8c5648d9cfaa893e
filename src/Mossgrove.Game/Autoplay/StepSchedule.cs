namespace Mossgrove.Game.Autoplay;

/// <summary>
/// How many physics steps each frame makes. At a steady frame rate they follow a short
/// repeating pattern (at 60 frames a second, five steps in six frames), so the steps of the
/// coming frames are read off that pattern; an unsteady rate falls back on the average.
/// </summary>
public sealed class StepSchedule
{
    private const int MAX_PERIOD = 16;
    private const int CAPACITY = 4 * MAX_PERIOD;

    private readonly int[] _perFrame = new int[CAPACITY];
    private int _count;
    private int _next;

    public void Record(int stepsThisFrame)
    {
        _perFrame[_next] = stepsThisFrame;
        _next = (_next + 1) % CAPACITY;
        _count = Math.Min(_count + 1, CAPACITY);
    }

    /// <summary>The steps the next <paramref name="frames"/> frames will make.</summary>
    public int StepsInNextFrames(int frames)
    {
        var period = FindPeriod();
        if (period == 0)
        {
            return (int)MathF.Round(frames * Average());
        }

        var steps = 0;
        for (var n = 0; n < frames; n++)
        {
            steps += Ago(period - 1 - n % period);
        }

        return steps;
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
