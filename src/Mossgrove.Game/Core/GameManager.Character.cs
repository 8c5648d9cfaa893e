/*
 * Swaps the character model, recolours the scene for the league and picks what the camera looks
 * at. SetCurrentCharacter stores the new id first; InitCurrentCharacter then reads it back, shows
 * the matching model and fills the shared _animBallsModels, _ballIdleTrailEffects and _fakeBall,
 * which the ball reset and the streak trail use later. ChangeBackground ends in SetPlatformColor,
 * so one call recolours camera, city and lands. The look helpers at the end serve the restart and
 * field-change code.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    private const int MAN_MODEL = 0;
    private const int GIRL_MODEL = 1;
    private const int RED_BOY_MODEL = 2;
    private const int PANDA_MODEL = 3;
    private const int STICKMAN_MODEL = 4;

    /// <summary>The camera reached its shot position: shooting is allowed from now on.</summary>
    public void CameraStopped()
    {
        _pathBuilderManager.HidePlatform();
        _isCanShot = true;
        DefineRightPosition();
        _aimGuide.ShowTrajectoryProjection();
    }

    public void ChangeSidePosition()
    {
        DefineRightPosition();
        _refs.Camera.PositionChanged();
    }

    public void InitCurrentCharacter()
    {
        var type = (CharacterType)_player.CurrentCharacter;
        // The four listed types have a model each. Any other id falls to the man model, whose
        // sub-models are told apart by the id in their names.
        var modelIndex = type switch
        {
            CharacterType.REDBOY => RED_BOY_MODEL,
            CharacterType.BASKETGIRL => GIRL_MODEL,
            CharacterType.PANDA => PANDA_MODEL,
            CharacterType.STICKMAN => STICKMAN_MODEL,
            _ => MAN_MODEL,
        };
        var models = _refs.Characters;
        if (modelIndex >= models.Count)
        {
            Log.Error($"There is no character with id {_player.CurrentCharacter}");
            return;
        }

        var model = models.Get(modelIndex);
        var subModel = modelIndex == MAN_MODEL ? ShowManSubModel(model.Transform, _player.CurrentCharacter) : FirstChild(model.Transform);
        for (var i = 0; i < models.Count; i++)
        {
            // Built can yield null for an index, and such a model is passed over instead of being
            // created just to be hidden.
            models.Built(i)?.SceneObject.SetActive(false);
        }

        model.SceneObject.SetActive(true);
        _characterAnimator = model;
        if (subModel == null)
        {
            Log.Error($"There is no character with id {_player.CurrentCharacter}");
            var first = _player.CharactersData.Characters.Count > 0 ? _player.CharactersData.Characters[0] : null;
            // The fallback comes back into this method through SetCurrentCharacter. The id check
            // ends that recursion: if the first character is itself the one without a sub-model,
            // the ids are equal and nothing more is tried. The return below keeps the outer call
            // from going on with a null sub-model.
            if (first != null && first.Id != _player.CurrentCharacter)
            {
                SetCurrentCharacter(first);
            }

            return;
        }

        // FindTagged takes children in order, so with the chosen sub-model in front its ball and
        // trail packs are found before those of a sibling.
        subModel.SiblingIndex = 0;
        CollectChildren(FindTagged(model.Transform, SceneTags.BALLS_PACK), _animBallsModels);
        CollectChildren(FindTagged(model.Transform, SceneTags.TRAILS_PACK_IDLE), _ballIdleTrailEffects);
        _fakeBall = FindTagged(model.Transform, SceneTags.BALLS_PACK_HOLDER);
        model.SceneObject.SetActive(false);
        model.SceneObject.SetActive(true);
        _jumpDunk?.SetPlayerAnimator(model);
    }

    public void SetCurrentCharacter(CharacterLeagueData character)
    {
        _player.CurrentCharacter = character.Id;
        InitCurrentCharacter();
        SetCurrentBall();
        _aimGuide.ShowTrajectoryProjection();
        _services.Analytics.LogEnterLeague(character.LeagueType);
        ChangeBackground();
    }

    /// <summary>
    /// The league number is the index into the palettes, and one random pick is shared by camera
    /// and city so that they match. A league outside the list, or with an empty palette, leaves the
    /// camera colour as it is; the city and the platforms are still updated.
    /// </summary>
    public void ChangeBackground()
    {
        var league = (int)_player.GetCurrentCharacterInfo().LeagueType;
        if (league >= 0 && league < _refs.LeagueBackColors.Count && _refs.LeagueBackColors[league].colors.Count > 0)
        {
            var palette = _refs.LeagueBackColors[league].colors;
            var color = palette[CosmeticRandom.Range(0, palette.Count)];
            var camera = _refs.Camera.GetComponent<Camera>();
            if (camera != null)
            {
                camera.BackgroundColor = color;
            }

            _refs.CitiesManager?.SetCity(_player);
            _refs.CitiesManager?.SetColor(color);
        }
        else
        {
            _refs.CitiesManager?.SetCity(_player);
        }

        SetPlatformColor();
    }

    /// <summary>
    /// Takes its league from ResolveCurrentLeague, whereas ChangeBackground uses the league of the
    /// current character. One colour is picked for the lands and the boss platform together; with
    /// no palette for the league they keep their present colours.
    /// </summary>
    public void SetPlatformColor()
    {
        var league = (int)_player.ResolveCurrentLeague();
        if (league < 0 || league >= _refs.LeagueLandColors.Count || _refs.LeagueLandColors[league].colors.Count == 0)
        {
            return;
        }

        var palette = _refs.LeagueLandColors[league].colors;
        var color = palette[CosmeticRandom.Range(0, palette.Count)];
        var lands = _fieldGeneratorManager.Lands;
        for (var i = 0; i < lands.Count; i++)
        {
            Paint(lands[i].Transform.Find("TopLandPanel"), color);
            Paint(lands[i].Transform.Find("LandObj"), color);
        }

        if (_refs.BossPlatform != null)
        {
            Paint(_refs.BossPlatform.Transform, color);
            Paint(_refs.BossPlatform.Transform.Find("TopLandPanel"), color);
        }
    }

    public void PostHideMainLight(float delay) => Invoke(() => _refs.MainCamLight?.SetActive(false), delay);

    /// <summary>
    /// An index without a path part leaves the look point where it is.
    /// </summary>
    private void PlaceLookPoint(int pathPart, bool force)
    {
        var part = _pathBuilderManager.GetComponentFromLevelIndex(pathPart);
        if (part != null)
        {
            _refs.LookPoint.SetLookPointPositionAndRotation(part.GetPosition(), part.Transform.Rotation, force);
        }
    }

    private void LookAtPathPart(int pathPart)
    {
        var part = _pathBuilderManager.GetComponentFromLevelIndex(pathPart);
        if (part != null)
        {
            _refs.Camera.SetTarget(part.Transform);
        }
    }

    private void LookAtCharacter() => _refs.Camera.SetTarget(_refs.Player.Transform);

    /// <summary>
    /// Accepts null because Transform.Find may not find the named child; a target without a
    /// renderer or material is skipped as well.
    /// </summary>
    private static void Paint(Transform? target, System.Numerics.Vector4 color)
    {
        var renderer = target?.SceneObject.GetComponent<MeshRenderer>();
        if (renderer?.Material != null)
        {
            renderer.Material.Color = color;
        }
    }

    /// <summary>
    /// Shows the child named PLAYER_PREFIX plus the id and hides the other prefixed ones: for id 7,
    /// suffix "7" matches and "8" does not. A suffix that is no number never matches, so that child
    /// is hidden. Children without the prefix keep their state. Null means that no child matched.
    /// </summary>
    private static Transform? ShowManSubModel(Transform model, int characterId)
    {
        Transform? chosen = null;
        for (var i = 0; i < model.ChildCount; i++)
        {
            var child = model.GetChild(i);
            if (!child.SceneObject.Name.StartsWith(PLAYER_PREFIX, StringComparison.Ordinal))
            {
                continue;
            }

            var matches = int.TryParse(child.SceneObject.Name.AsSpan(PLAYER_PREFIX.Length), out var id) && id == characterId;
            child.SceneObject.SetActive(matches);
            if (matches)
            {
                chosen = child;
            }
        }

        return chosen;
    }

    private static Transform? FirstChild(Transform model) => model.ChildCount > 0 ? model.GetChild(0) : null;

    /// <summary>
    /// Depth-first search that returns the first match, or null. Inactive children are skipped with
    /// everything below them, so ShowManSubModel has to set the active states before the packs are
    /// looked up. The root's own active state is not tested.
    /// </summary>
    private static SceneObject? FindTagged(Transform root, string tag)
    {
        if (root.SceneObject.CompareTag(tag))
        {
            return root.SceneObject;
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            var found = FindTagged(child, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
