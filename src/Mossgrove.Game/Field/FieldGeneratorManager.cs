/*
 * Lays out one field at a time on a short row of platform blocks that is reused along the level's
 * path. PrepareField does the full layout, JumpAction moves the row on by one block, and
 * ResetLevel restores the board, ball and bonus while the blocks stay put. They read the field
 * index from Player.CurrentField, so it must be set before the call. The order of _lands carries
 * meaning: the first block is the player's and the second the ring's, so the row is rotated before
 * anything is placed on it.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Field;

/// <summary>
/// Turns the current field of the current level into the scene: lands, the board's place and motion,
/// the obstacle, the bonus gem, platform numbers, free gems and the board's colours.
/// </summary>
public sealed class FieldGeneratorManager
{
    /// <summary>Two fields' worth of the largest pattern (4 by 4): one field's gems still fly off while the next's are laid out, so play never grows the pool.</summary>
    public const int GEM_POOL_START_SIZE = 32;

    private readonly FieldSceneParts _parts;
    private readonly Player _player;
    private readonly PathBuilderManager _pathBuilderManager;
    private readonly Transform? _board;
    private readonly SceneObject? _score;
    private readonly List<LandShowComponent> _lands;
    private readonly Transform[] _landTransforms;

    private readonly FreeGemPool _gems;

    public FieldGeneratorManager(FieldSceneParts parts, Player player, PathBuilderManager pathBuilderManager)
    {
        _parts = parts;
        _player = player;
        _pathBuilderManager = pathBuilderManager;
        _board = parts.RingBase.Transform.Find("board");
        _score = parts.RingBase.Transform.Find("board/kolco/Bonus")?.SceneObject;
        if (_board == null)
        {
            Log.Error("The ring assembly has no \"board\"");
        }

        // A list of its own, because SetLands reorders it. A rotation puts back the block it takes
        // out, so the count stays equal to the length of _landTransforms.
        _lands = new List<LandShowComponent>(parts.Lands);
        _landTransforms = new Transform[_lands.Count];
        _gems = new FreeGemPool(parts.CreateGem, parts.BonusGemsRoot.Transform, GEM_POOL_START_SIZE);
    }

    public IReadOnlyList<SceneObject> Gems => _gems.Gems;

    /// <summary>The platform blocks in their current order: the player's, the ring's, then the waiting one.</summary>
    public IReadOnlyList<LandShowComponent> Lands => _lands;

    /// <summary>The blocks' transforms in their current order, in one kept array filled again on each call: the path is laid with every level.</summary>
    public IReadOnlyList<Transform> LandTransforms()
    {
        for (var i = 0; i < _lands.Count; i++)
        {
            _landTransforms[i] = _lands[i].Transform;
        }

        return _landTransforms;
    }

    /// <summary>
    /// Lays out the player's current field; an index outside the level is logged and leaves the
    /// scene as it was.
    /// </summary>
    public void PrepareField(int levelIndex, LevelData levelData, bool setObjects)
    {
        var c = _player.CurrentField;
        var n = levelData.fields.Length;
        if (c < 0 || c >= n)
        {
            Log.Error($"Field {c} is outside level {levelData.name} of {n} fields");
            return;
        }

        var field = levelData.fields[c];
        _parts.RingLooks.Cleanup();
        _parts.RingLooks.SetupLook(c == n - 1);
        // The first field lays the row afresh from the start of the path. Later fields rotate it,
        // except on level 0 or without setObjects, where blocks and obstacle stay as they are and
        // JumpAction can do the rotation.
        if (c == 0)
        {
            UpdateLands(field);
        }
        else if (levelIndex != 0 && setObjects)
        {
            // Rotation goes first, since the obstacle is placed relative to the block that is now
            // the player's.
            SetLands();
            SetObstacle(field);
        }

        // Must precede the two position calls, which read the motion type back to choose between a
        // random and a fixed place.
        SetRingMotion(field);
        SetRandomBoardPositionVertical(field);
        SetRandomBoardPositionHorizontal(field);
        SetStartPosition();
        SetPlayerAndRingToLands();
        SetBonus(field);
        SetPlatformNumber(c, n);
        // The opening field has gems only on level 0; on every other level they start with the
        // second field.
        if (c != 0 || levelIndex == 0)
        {
            SetGems(field);
        }

        SetBoardColor(c, n);
    }

    /// <summary>
    /// Restores the current field for another try: motion, board place, colours, ball and bonus. A
    /// moving board gets a new random place. Blocks, obstacle, platform numbers and gems are not
    /// touched.
    /// </summary>
    public void ResetLevel()
    {
        var level = CurrentLevel();
        if (level == null)
        {
            return;
        }

        var field = level.fields[_player.CurrentField];
        SetRingMotion(field);
        SetRandomBoardPositionVertical(field);
        SetRandomBoardPositionHorizontal(field);
        SetBoardColor(_player.CurrentField, level.fields.Length);
        SetStartPosition();
        SetBonus(field);
    }

    /// <summary>
    /// Moves the row one block forward for the field now current, then places what depends on the
    /// blocks. Every call rotates, as PrepareField also does for later fields with setObjects, so
    /// using both for one step would move the row twice. Board motion, board place and obstacle are
    /// left to the other methods.
    /// </summary>
    public void JumpAction(int levelIndex)
    {
        SetLands();
        var level = CurrentLevel();
        if (level == null)
        {
            return;
        }

        var c = _player.CurrentField;
        var field = level.fields[c];
        SetStartPosition();
        SetPlayerAndRingToLands();
        SetPlatformNumber(c, level.fields.Length);
        if (c != 0 || levelIndex == 0)
        {
            SetGems(field);
        }

        SetBoardColor(c, level.fields.Length);
    }

    public void UpdateLands()
    {
        var level = CurrentLevel();
        if (level != null)
        {
            UpdateLands(level.fields[_player.CurrentField]);
        }
    }

    public void HideObstacles()
    {
        // Indexed: a foreach over the list's interface boxes its enumerator.
        for (var i = 0; i < _parts.Obstacles.Count; i++)
        {
            _parts.Obstacles[i].SceneObject.SetActive(false);
        }
    }

    public void DestroyGlass() => _parts.RingLooks.DestroyGlass();

    /// <summary>
    /// Stops the board and moves it to the spot that suits the current character's dunk. A
    /// character without an entry leaves the board where it is, and depth is kept for all.
    /// </summary>
    public void SetupJumpDunkRing()
    {
        _parts.BoardMotion.SetMotionType(RingMotionType.NONE, 0f, 0f, 1f);
        if (_board == null)
        {
            return;
        }

        (float X, float Y)? position = (CharacterType)_player.CurrentCharacter switch
        {
            CharacterType.FIRST or CharacterType.WITEM or CharacterType.VORAN or CharacterType.TELMAR or CharacterType.QUIRN => (-0.85f, 3.97f),
            CharacterType.BASKETGIRL => (-0.45f, 4.63f),
            CharacterType.PANDA => (-0.83f, 4.03f),
            CharacterType.STICKMAN => (-0.2f, 5.15f),
            _ => null,
        };
        if (position is { } p)
        {
            _board.LocalPosition = _board.LocalPosition with { X = p.X, Y = p.Y };
        }
    }

    /// <summary>
    /// Asks the running game first and falls back to the player's cached level; null when neither
    /// has one, which callers treat as nothing to do.
    /// </summary>
    private LevelData? CurrentLevel() => GameManager.instance?.GetOrProduceCurrentLevelData() ?? _player.LevelDataCache;

    /// <summary>
    /// Puts the blocks on path positions 0, 1, 2 and so on, whatever the current field is; only the
    /// last, waiting block gets false as its first state argument.
    /// </summary>
    private void UpdateLands(Gamefield field)
    {
        var last = _lands.Count - 1;
        for (var j = 0; j < last; j++)
        {
            _lands[j].SetState(true, PathPosition(j), true);
        }

        if (last >= 0)
        {
            _lands[last].SetState(false, PathPosition(last), true);
        }

        SetObstacle(field);
        SetPlayerAndRingToLands();
    }

    /// <summary>
    /// Moves the player's old block to the far end of the row. With blocks A, B, C and field 1, A
    /// goes to path position 3 as the waiting block, C is switched on at 2, and the order becomes
    /// B, C, A, so B is now the player's.
    /// </summary>
    private void SetLands()
    {
        if (_lands.Count == 0)
        {
            return;
        }

        var c = _player.CurrentField;
        var taken = _lands[0];
        _lands.RemoveAt(0);
        taken.SetState(false, PathPosition(c + 2), false);
        var last = _lands.Count > 0 ? _lands[^1] : taken;
        last.SetState(true, PathPosition(c + 1), false);
        // On the first field there is no earlier block to leave behind, so the row is set at the
        // start instead: with A, B, C, B takes position 0, C 1 and A 2.
        if (c == 0)
        {
            taken.SetState(true, PathPosition(2), true);
            last.SetState(true, PathPosition(1), true);
            if (_lands.Count > 0)
            {
                _lands[0].SetState(true, PathPosition(0), true);
            }
        }

        _lands.Add(taken);
    }

    /// <summary>
    /// A missing path part gives the origin instead of failing.
    /// </summary>
    private Vector3 PathPosition(int index)
    {
        var part = _pathBuilderManager.GetComponentFromLevelIndex(index);
        return part?.GetPosition() ?? Vector3.Zero;
    }

    /// <summary>
    /// Shows the one obstacle the field asks for and hides the others; type 0 means none.
    /// </summary>
    private void SetObstacle(Gamefield field)
    {
        var type = field.obstaclesTypes;
        if (type == 0)
        {
            HideObstacles();
            return;
        }

        var part = _pathBuilderManager.GetComponentFromLevelIndex(_player.CurrentField);
        var right = part?.Transform.Right ?? Vector3.UnitX;
        var landPosition = _lands.Count > 0 ? _lands[0].Transform.Position : Vector3.Zero;
        for (var k = 0; k < _parts.Obstacles.Count; k++)
        {
            var obstacle = _parts.Obstacles[k];
            // Types count from 1 and the list from 0, so type 2 shows the obstacle at index 1; a
            // type beyond the list hides them all.
            if (k + 1 != type)
            {
                obstacle.SceneObject.SetActive(false);
                continue;
            }

            var (offset, height) = ObstaclePlacement.For(type, field.verticalPosition, field.horizontalPosition);
            if (part != null)
            {
                obstacle.SceneObject.Transform.Rotation = part.Transform.Rotation;
            }

            // The obstacle's present height goes into the position and its target height is passed
            // separately. The sideways offset runs along the path part's right, so it follows
            // bends in the path.
            var hiddenHeight = obstacle.SceneObject.Transform.Position.Y;
            var position = new Vector3(landPosition.X, hiddenHeight, landPosition.Z) + offset * right;
            obstacle.SetPosition(position, height);
            obstacle.Show();
        }
    }

    private void SetRingMotion(Gamefield field)
    {
        switch (field.moveType)
        {
            case RingMotionType.NONE:
                _parts.BoardMotion.SetMotionType(RingMotionType.NONE, 0f, 0f, 0.5f);
                break;
            case RingMotionType.VERTICAL:
                _parts.BoardMotion.SetMotionType(RingMotionType.VERTICAL, field.minMoveValueVertical, field.maxMoveValueVertival, field.moveDuration);
                break;
            case RingMotionType.HORIZONTAL:
                _parts.BoardMotion.SetMotionType(RingMotionType.HORIZONTAL, field.minMoveValueHorizontal, field.maxMoveValueHorizontal, field.moveDuration);
                break;
        }
    }

    private void SetRandomBoardPositionVertical(Gamefield field)
    {
        if (_board == null)
        {
            return;
        }

        float y;
        // A board that moves vertically starts at a random height within its range.
        if (_parts.BoardMotion.MotionType == RingMotionType.VERTICAL)
        {
            y = GlobalRandom.Range(field.minMoveValueVertical, field.maxMoveValueVertival);
        }
        else
        {
            // The clamp holds only without an obstacle; with one, the field's own height is used,
            // the same value ObstaclePlacement gets.
            y = field.obstaclesTypes == 0
                ? Math.Clamp(field.verticalPosition, Config.MIN_RING_PATH_VERTICAL, Config.MAX_RING_PATH_VERTICAL)
                : field.verticalPosition;
        }

        _board.LocalPosition = _board.LocalPosition with { Y = y };
    }

    private void SetRandomBoardPositionHorizontal(Gamefield field)
    {
        if (_board == null)
        {
            return;
        }

        // Unlike the height, a fixed sideways place is clamped with or without an obstacle.
        var x = _parts.BoardMotion.MotionType == RingMotionType.HORIZONTAL
            ? GlobalRandom.Range(field.minMoveValueHorizontal, field.maxMoveValueHorizontal)
            : Math.Clamp(field.horizontalPosition, Config.MIN_RING_PATH_HORIZONTAL, Config.MAX_RING_PATH_HORIZONTAL);
        _board.LocalPosition = _board.LocalPosition with { X = x };
    }

    private void SetStartPosition() => _parts.Ball.Transform.LocalPosition = _player.GetCurrentCharacterInfo().BallStartPosition;

    /// <summary>
    /// Sends the player to the first block at ground height 0 and hangs the ring assembly on the
    /// second, both turned to the path part of the current field. With fewer blocks, the missing
    /// half is skipped.
    /// </summary>
    private void SetPlayerAndRingToLands()
    {
        var part = _pathBuilderManager.GetComponentFromLevelIndex(_player.CurrentField);
        var euler = part?.Transform.LocalEulerAngles ?? Vector3.Zero;
        if (_lands.Count > 0)
        {
            var land = _lands[0].Transform;
            var landPosition = land.Position;
            _parts.Player.StartMove(new Vector3(landPosition.X, 0f, landPosition.Z), land, euler);
        }

        if (_lands.Count > 1)
        {
            var ring = _parts.RingBase.Transform;
            ring.SetParent(_lands[1].Transform, false);
            // Set after the parent, so that zero means the block's own origin.
            ring.LocalPosition = Vector3.Zero;
            ring.Rotation = EulerAngles.ToQuaternion(euler);
        }
    }

    private void SetBonus(Gamefield field)
    {
        if (_score == null)
        {
            return;
        }

        _score.SetActive(field.hasBonus);
        // The renderer has a visibility flag of its own, so it is switched on along with the
        // object.
        var renderer = _score.GetComponent<MeshRenderer>();
        if (field.hasBonus && renderer != null)
        {
            renderer.Visible = true;
        }
    }

    /// <summary>
    /// Numbers count down to the end and travel with their block. With 3 fields, the first shows an
    /// empty text and 3, the next 3 and 2, the last 2 and 1.
    /// </summary>
    private void SetPlatformNumber(int c, int n)
    {
        if (_lands.Count > 0)
        {
            _lands[0].SetPlatformText(c == 0 ? "" : (n - c + 1).ToString());
        }

        if (_lands.Count > 1)
        {
            _lands[1].SetPlatformText((n - c).ToString());
        }
    }

    /// <summary>
    /// Gem positions are placed from the player's block; without a path part the pool gets no
    /// transform to orient them by.
    /// </summary>
    private void SetGems(Gamefield field)
    {
        var part = _pathBuilderManager.GetComponentFromLevelIndex(_player.CurrentField);
        var origin = _lands.Count > 0 ? _lands[0].Transform.Position : Vector3.Zero;
        _gems.Place(field.gemPositions, origin, part?.Transform);
    }

    /// <summary>
    /// The last field swaps the two materials, which sets its board apart; with fewer than two
    /// materials nothing is painted.
    /// </summary>
    private void SetBoardColor(int c, int n)
    {
        var materials = _parts.BoardMaterials;
        if (materials.Count < 2)
        {
            return;
        }

        if (c < n - 1)
        {
            _parts.PaintBoard(materials[0], materials[1]);
        }
        else
        {
            _parts.PaintBoard(materials[1], materials[0]);
        }
    }
}
