using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>"character-lineup": all nine figures in three rows, each held still in a telling moment of a different clip.</summary>
public sealed class CharacterLineupTestScene : ITestScene
{
    private const float SPACING_X = 2.1f;
    private const float SPACING_Z = 3.6f;

    private static readonly (string State, float NormalisedTime)[] _moments =
    {
        (CharacterAnimations.PREPARE, 0.5f),
        (CharacterAnimations.WIN1, 0.2f),
        (CharacterAnimations.DRIBBLING1, 0.26f),
        (CharacterAnimations.JUMP, 0.37f),
        (CharacterAnimations.HIT, 0.2f),
        (CharacterAnimations.WIN2, 0.68f),
        (CharacterAnimations.IDLE, 0f),
        (CharacterAnimations.DRIBBLING2, 0.36f),
        (CharacterAnimations.JUMP_DUNK, 0.5f),
    };

    public string Name => "character-lineup";

    public void Build(Scene scene)
    {
        ShowcaseStage.Build(scene, new Vector3(0f, 8.5f, 10.5f), new Vector3(0f, 0.6f, -3.8f), 50f);
        for (var i = 0; i < _moments.Length; i++)
        {
            var model = BuildFigure(scene, i);
            // Viewed from the front the viewer's right is −x, so columns run from +x.
            model.Transform.LocalPosition = new Vector3((1 - i % 3) * SPACING_X, 0f, -(i / 3) * SPACING_Z);
            model.Transform.LocalEulerAngles = new Vector3(0f, 12f * (1 - i % 3), 0f);
            var animator = model.GetComponent<Animator>()!;
            animator.SetBool(CharacterAnimations.PREPARE, _moments[i].State == CharacterAnimations.PREPARE);
            animator.Play(_moments[i].State, _moments[i].NormalisedTime);
            animator.SetFloat(CharacterAnimations.SPEED, 0f);
        }
    }

    /// <summary>The man model once per outfit, then the four other models.</summary>
    private static SceneObject BuildFigure(Scene scene, int index)
    {
        if (index >= CharacterNames.MAN_OUTFIT_COUNT)
        {
            return CharacterBuilder.Build(scene, (CharacterModel)(index - CharacterNames.MAN_OUTFIT_COUNT + 1));
        }

        var man = CharacterBuilder.Build(scene, CharacterModel.MAN);
        for (var outfit = 0; outfit < CharacterNames.MAN_OUTFIT_COUNT; outfit++)
        {
            man.Transform.GetChild(outfit).SceneObject.SetActive(outfit == index);
        }

        return man;
    }
}
