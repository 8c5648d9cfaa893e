/*
 * Build sets the stage, adds the chosen model through CharacterBuilder and attaches
 * AnimationShowcase to its root, the object that also holds the Animator.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>One character model on a small court, playing its animations in turn.</summary>
public sealed class CharacterTestScene : ITestScene
{
    private readonly CharacterModel _model;

    public CharacterTestScene(CharacterModel model, string name)
    {
        _model = model;
        Name = name;
    }

    public string Name { get; }

    public void Build(Scene scene)
    {
        ShowcaseStage.Build(scene, new Vector3(2f, 2.6f, 8.2f), new Vector3(0f, 1.8f, 0f));
        var model = CharacterBuilder.Build(scene, _model);
        // Replaces the 90-degree yaw set by CharacterBuilder, so the model faces 14 degrees off +z
        // instead of +x.
        model.Transform.LocalEulerAngles = new Vector3(0f, 14f, 0f);
        model.AddComponent<AnimationShowcase>();
    }
}
