/*
 * Draws one heart per life under a root object and keeps the state in the icons themselves: a
 * heart counts as full or empty by its icon, with no separate counter. The constructor and
 * MakeFull read the gameplay settings and call Rebuild when hearts have to be made, while SetFull
 * and SetEmpty go through SetLife, which changes one heart and animates it. Nothing here clears
 * _disabled once it is true, so the row then stays off for as long as this controller lives.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The row of hearts. With lives switched off by the tunables the row is hidden and every call
/// changes nothing.
/// </summary>
public sealed class LivesGroupController
{
    public const float HEART_SIZE = 96f;
    public const float HEART_PITCH = 104f;

    private readonly SceneObject _root;
    private readonly List<Image> _lives = new();
    private bool _disabled;
    /// <summary>
    /// Equals the number of hearts after a Rebuild, so SetLife can check an index against it; it
    /// stays 0 when the row starts disabled.
    /// </summary>
    private int _maxLives;

    public LivesGroupController(SceneObject root)
    {
        _root = root;
        _disabled = !GameSettingsProvider.GetSettings().GameplaySettings.HasLives;
        if (!_disabled)
        {
            _maxLives = GameSettingsProvider.GetSettings().GameplaySettings.LivesAmount;
            Rebuild();
        }

        _root.SetActive(!_disabled);
    }

    /// <summary>The "visible" flag of the row.</summary>
    public bool Visible { get; private set; }

    public int FullCount
    {
        get
        {
            var count = 0;
            foreach (var life in _lives)
            {
                count += life.Icon == UiIcon.HeartFull ? 1 : 0;
            }

            return count;
        }
    }

    public IReadOnlyList<Image> Lives => _lives;

    public int GetMaxLives() => _maxLives;

    public bool IsDisabled() => _disabled;

    public void SetVisible(bool visible)
    {
        if (_disabled)
        {
            return;
        }

        Visible = visible;
        ScreenElements.Show(_root, visible);
    }

    public void SetFull(int index) => SetLife(index, true);

    public void SetEmpty(int index) => SetLife(index, false);

    public void MakeFull()
    {
        if (_disabled)
        {
            return;
        }

        // Settings are read again at each refill, so a new lives amount or a switched-off row
        // takes effect here and not in the middle of a level's losses.
        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        if (!gameplay.HasLives)
        {
            _disabled = true;
            _root.SetActive(false);
            return;
        }

        if (gameplay.LivesAmount != _maxLives)
        {
            _maxLives = gameplay.LivesAmount;
            Rebuild();
        }

        for (var i = 0; i < _lives.Count; i++)
        {
            _lives[i].Icon = UiIcon.HeartFull;
        }
    }

    private void SetLife(int index, bool full)
    {
        if (_disabled)
        {
            return;
        }

        if (index < 0 || index >= _maxLives)
        {
            Log.Error($"Invalid life index {index}");
            return;
        }

        var life = _lives[index];
        life.Icon = full ? UiIcon.HeartFull : UiIcon.HeartEmpty;
        // Ends the heart's running tweens before the new punch, so quick changes to one heart
        // don't pile up on its scale.
        life.Transform.KillTweens(true);
        life.Transform.PunchScale(new Vector3(0.35f), 0.4f, 6).SetLink(life.SceneObject);
    }

    private void Rebuild()
    {
        var transform = _root.Transform;
        // Goes from the last child down, so a removal can't shift the indexes still to be visited.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            _root.Scene.Destroy(transform.GetChild(i).SceneObject);
        }

        _lives.Clear();
        for (var i = 0; i < _maxLives; i++)
        {
            // Centres the row on x = 0: three hearts sit at -104, 0 and 104, four at -156, -52, 52
            // and 156.
            var x = (i - (_maxLives - 1) * 0.5f) * HEART_PITCH;
            var heart = AdViewElements.Icon(_root, "Life" + i, UiIcon.HeartFull, ScreenElements.CENTRE, new Vector2(x, 0f), HEART_SIZE, ScreenPalette.HEART);
            _lives.Add(heart);
        }
    }
}
