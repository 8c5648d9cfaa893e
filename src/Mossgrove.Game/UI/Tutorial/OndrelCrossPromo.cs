/*
 * Shows, places and hides one UI slot; Bind has to supply the context and the slot before Show or
 * Hide is called.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>The cross-promotion slot: shown on the side away from the player, at ±<see cref="XOffset"/>.</summary>
public sealed class OndrelCrossPromo : Component
{
    public const float DEFAULT_X_OFFSET = 300f;

    private ScreenContext _context = null!;
    private RectTransform _slot = null!;

    public float XOffset { get; set; } = DEFAULT_X_OFFSET;

    public RectTransform Slot => _slot;

    internal void Bind(ScreenContext context, RectTransform slot)
    {
        _context = context;
        _slot = slot;
    }

    public void Show()
    {
        _slot.SceneObject.SetActive(true);
        // The side is read on each call, so a visible slot changes sides only when Show runs
        // again. With the default offset, a right position gives X = -300, otherwise 300; Y is
        // kept.
        var x = _context.Flow.IsRightPosition ? -XOffset : XOffset;
        _slot.AnchoredPosition = _slot.AnchoredPosition with { X = x };
    }

    public void Hide() => _slot.SceneObject.SetActive(false);
}
