namespace Mossgrove.Game.Field;

/// <summary>Where an obstacle of each kind stands: offset along the field's right axis and the height it rises to.</summary>
public static class ObstaclePlacement
{
    /// <param name="type">the field's obstacle number, 1 to 24</param>
    /// <param name="v">the field's stored board height</param>
    /// <param name="h">the field's stored board offset</param>
    public static (float Offset, float Height) For(int type, float v, float h) => type switch
    {
        1 => (1.4f, 0f),
        2 => (3f, 0f),
        3 => (2f, v - 4f),
        4 => (1.5f, 0f),
        5 or 6 => (h + 2.95f, v - 4f),
        7 => (2f, 0f),
        8 => ((-1f - h) * 0.33f + 1.5f, v),
        9 or 10 => (h + 3f, v - 3.5f),
        11 => (h + 0.8f, (v - 3.5f) * 0.66f),
        14 => (0f, 0f),
        15 => (h + 1f, (v - 3.5f) * 0.8f),
        16 => (h + 1f, (v - 3.5f) * 0.2f),
        18 => (h + 1f, (v - 3.5f) * 0.5f),
        19 or 20 => (h + 1f, (v - 3.5f) * 0.85f),
        21 => (h + 1f, (v - 3.5f) * 0.3f),
        _ => (h + 1f, v - 3.5f),
    };
}
