/*
 * Checks the object tree that character building produces: names, tags, the held ball's parts, and
 * which outfit is shown. CharacterBuilder makes a model with all its outfits, while
 * CharacterOutfits makes just the one figure a character type wears. The structure tests look
 * parts up through Tagged, which demands exactly one match. The animation tests play the one-shot
 * states under a LogCapture and look for warnings about tracks without a target.
 */
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Content.Characters;

public class CharacterBuilderTests
{
    private readonly Scene _scene = new();

    [Theory]
    [InlineData(CharacterModel.MAN, "PlayerMan", "Basketman0")]
    [InlineData(CharacterModel.GIRL, "PlayerGirl", "Girl")]
    [InlineData(CharacterModel.RED_BOY, "PlayerRedBoy", "RedBoy")]
    [InlineData(CharacterModel.PANDA, "PlayerPanda", "Panda")]
    [InlineData(CharacterModel.STICKMAN, "PlayerStickman", "Stickman")]
    public void Build_GivesTheNamedHierarchyAndTags_ForEachModel(CharacterModel model, string rootName, string firstFigure)
    {
        var root = CharacterBuilder.Build(_scene, model);

        Assert.Equal(rootName, root.Name);
        // The null-conditional makes this one check fail both for a missing Animator and for one
        // without a controller.
        Assert.NotNull(root.GetComponent<Animator>()?.Controller);
        var figure = root.Transform.GetChild(0).SceneObject;
        Assert.Equal(firstFigure, figure.Name);
        Assert.True(figure.ActiveSelf);
        Assert.Equal(SceneTags.PLAYER, figure.Tag);

        var holder = Tagged(figure, SceneTags.BALLS_PACK_HOLDER);
        Assert.Equal("BallsPackHolder", holder.Name);
        var pack = Tagged(figure, SceneTags.BALLS_PACK);
        Assert.Equal("BallsPack", pack.Name);
        Assert.Equal(BallModelBuilder.Count, pack.Transform.ChildCount);
        for (var id = 0; id < pack.Transform.ChildCount; id++)
        {
            Assert.Equal("BallModel" + id, pack.Transform.GetChild(id).SceneObject.Name);
        }

        var trails = Tagged(figure, SceneTags.TRAILS_PACK_IDLE);
        Assert.Equal(HeldBallBuilder.IDLE_TRAIL_COUNT, trails.Transform.ChildCount);
        // The ball models and the idle trails hang from the same holder, so a clip that moves the
        // holder carries both along.
        Assert.Same(holder.Transform, pack.Transform.Parent);
        Assert.Same(holder.Transform, trails.Transform.Parent);
    }

    [Fact]
    public void Build_GivesTheManFiveOutfitsNumberedByCharacterType_OnlyTheFirstShown()
    {
        var root = CharacterBuilder.Build(_scene, CharacterModel.MAN);

        Assert.Equal(5, root.Transform.ChildCount);
        for (var type = 0; type < 5; type++)
        {
            var outfit = root.Transform.GetChild(type).SceneObject;
            // The child index has to equal the number in the name, so outfits can be found by
            // character type.
            Assert.Equal("Basketman" + type, outfit.Name);
            Assert.Equal(type == 0, outfit.ActiveSelf);
            // The search starts at the outfit and not the root, because each of the five carries a
            // ball pack of its own and Tagged accepts only one.
            Assert.Equal(BallModelBuilder.Count, Tagged(outfit, SceneTags.BALLS_PACK).Transform.ChildCount);
        }
    }

    [Theory]
    [InlineData(CharacterType.FIRST, "Basketman0")]
    [InlineData(CharacterType.QUIRN, "Basketman4")]
    [InlineData(CharacterType.BASKETGIRL, "Girl")]
    public void DressedModel_BuildsOnlyTheCharactersOwnFigure_ShownAndFullyAnimated(CharacterType character, string figure)
    {
        // The capture starts before the build, so warnings from building count as well as those
        // from playing.
        using var log = new LogCapture();
        var root = CharacterOutfits.Build(_scene, character, _scene.CreateObject("Holder").Transform);
        var animator = root.GetComponent<Animator>()!;
        foreach (var state in CharacterAnimations.OneShots)
        {
            animator.Play(state);
            // A short step after each Play makes the state run for a moment, so its tracks are
            // applied before the next state replaces it.
            _scene.Step(0.05f);
        }

        // The full man has five children, so a single one shows that the unused outfits were left
        // out and not just hidden.
        Assert.Equal(1, root.Transform.ChildCount);
        Assert.Equal(figure, root.Transform.GetChild(0).SceneObject.Name);
        Assert.True(root.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(log.Contains(LogLevel.Warning, "finds nothing to animate"));
    }

    [Fact]
    public void Build_AnimatesEveryJointOfEveryOutfit_WithoutMissingTracks()
    {
        using var log = new LogCapture();
        var root = CharacterBuilder.Build(_scene, CharacterModel.MAN);
        var animator = root.GetComponent<Animator>()!;

        // A single animator serves all five outfits, four of them hidden, so a joint missing from
        // any one of them can leave a track without a target.
        foreach (var state in CharacterAnimations.OneShots)
        {
            animator.Play(state);
            _scene.Step(0.05f);
        }

        Assert.False(log.Contains(LogLevel.Warning, "finds nothing to animate"));
    }

    private static SceneObject Tagged(SceneObject within, string tag)
    {
        var found = new List<SceneObject>();
        Collect(within.Transform, tag, found);
        // Single fails on none as well as on two or more, so a doubled tag is caught too.
        return Assert.Single(found);
    }

    private static void Collect(Transform transform, string tag, List<SceneObject> found)
    {
        // The starting object is tested before its children, and the walk goes through child
        // indices, so hidden objects are visited as well.
        if (transform.SceneObject.CompareTag(tag))
        {
            found.Add(transform.SceneObject);
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), tag, found);
        }
    }
}
