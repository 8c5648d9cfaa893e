using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>"character-lineup": all nine figures in three rows, each held still in a telling moment of a different clip.</summary>
public sealed class CharacterLineupTestScene : ITestScene
{
    private const float SPACING_X = 2.1f;
    private const float SPACING_Z = 3.6f;

    // Each with the idle trail it shows (−1 for none), so all three strengths are on view.
    private static readonly (string State, float NormalisedTime, int IdleTrail)[] _moments =
    {
        (CharacterAnimations.PREPARE, 0.5f, 0),
        (CharacterAnimations.WIN1, 0.2f, -1),
        (CharacterAnimations.DRIBBLING1, 0.26f, -1),
        (CharacterAnimations.JUMP, 0.37f, 1),
        (CharacterAnimations.HIT, 0.2f, -1),
        (CharacterAnimations.WIN2, 0.68f, -1),
        (CharacterAnimations.IDLE, 0f, 2),
        (CharacterAnimations.DRIBBLING2, 0.36f, -1),
        (CharacterAnimations.JUMP_DUNK, 0.5f, -1),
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
            ShowIdleTrail(model, _moments[i].IdleTrail);
        }
    }

    private static void ShowIdleTrail(SceneObject model, int level)
    {
        if (level < 0)
        {
            return;
        }

        var figure = model.GetComponentInChildren<CapsuleCollider>()!.Transform;
        figure.Find(CharacterNames.BALLS_PACK_HOLDER + "/" + CharacterNames.TRAILS_PACK_IDLE)!.GetChild(level).SceneObject.SetActive(true);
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
