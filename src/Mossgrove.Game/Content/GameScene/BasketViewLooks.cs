using Mossgrove.Game.Content.World;
using Mossgrove.Game.Field;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>The ring assembly's looks as the field generator sees them, over its basket view.</summary>
public sealed class BasketViewLooks : IRingLooks
{
    private readonly BasketView? _view;

    public BasketViewLooks(BasketView? view) => _view = view;

    public void Cleanup() => _view?.Cleanup();

    public void SetupLook(bool isFinal) => _view?.SetupLook(isFinal);

    public void DestroyGlass() => _view?.DestroyGlass();
}
