using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Keeps a playfield overlay out of sight while something covers the playfield, without
/// touching whether the overlay is on: it comes back as it was once the cover goes.
/// </summary>
public sealed class FullScreenCover : Component
{
    private Func<bool> _covered = static () => false;
    private CanvasGroup _group = null!;

    public bool IsCovered { get; private set; }

    internal void Bind(Func<bool> covered)
    {
        _covered = covered;
        _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        IsCovered = _covered();
        _group.Alpha = IsCovered ? 0f : 1f;
        _group.Interactable = !IsCovered;
        _group.BlocksRaycasts = !IsCovered;
    }
}
