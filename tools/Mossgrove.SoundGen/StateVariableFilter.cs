namespace Mossgrove.SoundGen;

/// <summary>A two-pole state-variable filter: low-, band- and high-pass from one state, with a cutoff that may move per sample.</summary>
internal sealed class StateVariableFilter(int sampleRate, float resonance = 0.7f)
{
    private readonly float _damping = 1f / Math.Max(0.5f, resonance);
    private float _low;
    private float _band;

    public float High { get; private set; }

    public float Band => _band;

    public float Low => _low;

    public void Process(float input, float cutoff)
    {
        // Kept below a sixth of the rate, where this filter stays stable.
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoff, sampleRate / 6f) / sampleRate);
        High = input - _low - _damping * _band;
        _band += f * High;
        _low += f * _band;
    }
}
