using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>One star of the rating prompt: a tap selects its rating, which is also its index.</summary>
public sealed class RateStarUIObject : Component, IPointerClickHandler
{
    private RateAppLayout _layout = null!;

    public int StarRate { get; private set; }

    internal void Bind(RateAppLayout layout, int starRate)
    {
        _layout = layout;
        StarRate = starRate;
    }

    public void OnPointerClick(PointerEventData eventData) => _layout.AnimateStars(StarRate);
}
