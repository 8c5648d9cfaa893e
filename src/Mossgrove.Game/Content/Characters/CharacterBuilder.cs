using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Builds the character models. Each model root carries the <see cref="Animator"/> (its
/// "character animator") and the event relay; its first child is the figure. The man model
/// has the five outfits "Basketman0" to "Basketman4" as children, only the first shown. Each
/// figure holds "BallsPackHolder" with "BallsPack" and "TrailsPackIdle" below it.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Figures face their own +z; the model turns them a quarter so they face the parent's +x,
    /// the way a throw goes on a field facing right, with the wound-up ball at the leagues' ball start position.
    /// </summary>
    public const float FACING_YAW = 90f;

    /// <param name="onlyFigure">given, only that one of the model's figures is built (a man's outfit, by its index), for a model that is shown dressed one way only</param>
    public static SceneObject Build(Scene scene, CharacterModel model, Transform? parent = null, int? onlyFigure = null)
    {
        var root = scene.CreateObject(CharacterNames.ModelName(model), parent);
        root.Transform.LocalEulerAngles = new Vector3(0f, FACING_YAW, 0f);
        IReadOnlyList<FigureStyle> figures = onlyFigure is { } only ? [FiguresOf(model)[only]] : FiguresOf(model);
        var names = new string[figures.Count];
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = FigureBuilder.Build(scene, figures[i], root.Transform);
            figure.SetActive(i == 0);
            names[i] = figures[i].Name;
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterAnimatorFactory.Create(names);
        root.AddComponent<CharacterSpeedParameter>();
        root.AddComponent<CharacterAnimationEvents>();
        return root;
    }

    public static IReadOnlyList<FigureStyle> FiguresOf(CharacterModel model) => model switch
    {
        CharacterModel.MAN => FigureStyles.ManOutfits,
        CharacterModel.GIRL => new[] { FigureStyles.Girl },
        CharacterModel.RED_BOY => new[] { FigureStyles.RedBoy },
        CharacterModel.PANDA => new[] { FigureStyles.Panda },
        _ => new[] { FigureStyles.Stickman },
    };
}
