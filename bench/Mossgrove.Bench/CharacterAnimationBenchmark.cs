using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Bench;

/// <summary>One frame of a character model in a looping state: the man (five outfits under one animator) and a single-figure model.</summary>
[MemoryDiagnoser]
public class CharacterAnimationBenchmark
{
    private const float FRAME = 1f / 60f;

    private Scene _scene = null!;

    [Params(CharacterModel.MAN, CharacterModel.GIRL)]
    public CharacterModel Model { get; set; }

    [Params(CharacterAnimations.IDLE, CharacterAnimations.PREPARE)]
    public string State { get; set; } = CharacterAnimations.IDLE;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        var animator = CharacterBuilder.Build(_scene, Model).GetComponent<Animator>()!;
        animator.SetBool(CharacterAnimations.PREPARE, State == CharacterAnimations.PREPARE);
        _scene.Step(FRAME);
    }

    [Benchmark]
    public void StepFrame() => _scene.Step(FRAME);
}
