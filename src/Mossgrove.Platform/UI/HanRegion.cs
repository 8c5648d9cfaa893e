namespace Mossgrove.Platform.UI;

/// <summary>Which regional CJK face draws a Han character first: the same character has a different shape in each.</summary>
public enum HanRegion
{
    Japanese,
    Korean,
    SimplifiedChinese,
    TraditionalChinese,
}
