using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Debug;

/// <summary>
/// A developer's menu, present only when the game is started with its debug option: move
/// between levels and unlock every ball or character, each saved and followed by a reload.
/// Whether it is open outlives the reload.
/// </summary>
public sealed class DebugMenu : Component
{
    private ScreenContext _context = null!;
    private ISceneReloader _reloader = null!;
    private SceneObject _menuPanel = null!;
    private Button _enableDebugButton = null!;

    public static bool IsActive { get; private set; }

    public SceneObject MenuPanel => _menuPanel;

    public Button EnableDebugButton => _enableDebugButton;

    // The menu's open state outlives its own reload, so it is a process static.
    static DebugMenu() => ProcessStatics.Register(static () => IsActive = false);

    internal void Bind(ScreenContext context, ISceneReloader reloader, SceneObject menuPanel, Button enableDebugButton)
    {
        _context = context;
        _reloader = reloader;
        _menuPanel = menuPanel;
        _enableDebugButton = enableDebugButton;
    }

    public void Init()
    {
        _menuPanel.SetActive(IsActive);
        _enableDebugButton.OnClick.RemoveListener(SetMenuActive);
        _enableDebugButton.OnClick.AddListener(SetMenuActive);
    }

    public void SetMenuActive()
    {
        IsActive = !IsActive;
        _menuPanel.SetActive(IsActive);
    }

    public void NextLevel()
    {
        _context.Player.CurrentLevel += 1;
        ReloadScene();
    }

    public void PreviousLevel()
    {
        var player = _context.Player;
        if (player.CurrentLevel > 0)
        {
            player.CurrentLevel -= 1;
        }

        ReloadScene();
    }

    public void UnlockBalls()
    {
        var player = _context.Player;
        foreach (var ball in player.BallsData.Balls)
        {
            ball.Unlock();
            player.Discover(ball);
        }

        ReloadScene();
    }

    public void UnlockCharacters()
    {
        var player = _context.Player;
        foreach (var character in player.CharactersData.Characters)
        {
            character.Unlock();
            player.Discover(character);
        }

        ReloadScene();
    }

    /// <summary>Keeps the menu open across the reload it asks for.</summary>
    public void ReloadScene()
    {
        IsActive = true;
        _reloader.RequestReload();
    }
}
