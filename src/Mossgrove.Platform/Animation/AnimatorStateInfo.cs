namespace Mossgrove.Platform.Animation;

/// <summary>The playing state: <see cref="NormalizedTime"/> counts passes (1.5 = halfway through the second loop).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping, float Speed)
{
    public bool IsName(string name) => Name == name;
}
