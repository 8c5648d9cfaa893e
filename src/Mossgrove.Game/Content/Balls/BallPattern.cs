namespace Mossgrove.Game.Content.Balls;

/// <summary>What is drawn on a ball's surface.</summary>
public enum BallPattern
{
    /// <summary>The basketball's eight panels: equator, meridian and two curved seams.</summary>
    SEAMS,

    /// <summary>Rings of latitude.</summary>
    BANDS,

    /// <summary>Lines from pole to pole, like a melon or a beach ball.</summary>
    MERIDIANS,

    /// <summary>Round spots spread evenly.</summary>
    DOTS,

    /// <summary>A tilted ring around it, like a planet.</summary>
    PLANET,

    /// <summary>Flat facets that catch the light, like a cut gem.</summary>
    FACETED,

    /// <summary>Eyes and a smile.</summary>
    FACE,

    /// <summary>Ridges and a stalk.</summary>
    PUMPKIN,
}
