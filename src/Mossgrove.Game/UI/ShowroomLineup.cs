using System.Numerics;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Lays the league table out on a stage's boxes, one page per entry: each box moves to its page's
/// place, takes its league's colours and shows its name; boxes past the table are hidden.
/// </summary>
public static class ShowroomLineup
{
    public const float PAGE_SPACING = 4f;
    public static readonly Vector3 CAMERA_OFFSET = new(0f, 0.58f, 7f);
    public static readonly UiColor FALLBACK_BACK = UiColor.FromHex(0x5D84AD);

    /// <summary>Dresses the boxes for <paramref name="characters"/>; the result holds the entry of each page.</summary>
    public static List<CharacterLeagueData> Dress(ShowroomStage stage, CharactersData characters, ILocalization localization)
    {
        var pages = new List<CharacterLeagueData>();
        for (var i = 0; i < characters.Characters.Count && i < stage.Boxes.Count; i++)
        {
            var entry = characters.Characters[i];
            var info = characters.FindInfo(entry.LeagueType);
            var box = stage.Boxes[i];
            box.SceneObject.SetActive(true);
            box.Transform.LocalPosition = new Vector3(-PAGE_SPACING * pages.Count, 0f, 0f);
            box.Dress(entry.LeagueType, HtmlColor.Parse(info.ShopBoxColor, FALLBACK_BACK), HtmlColor.Parse(info.ShopTopBoxColor, FALLBACK_BACK),
                localization.Get("LeagueTitle." + info.TranslationKey));
            pages.Add(entry);
        }

        for (var i = pages.Count; i < stage.Boxes.Count; i++)
        {
            stage.Boxes[i].SceneObject.SetActive(false);
        }

        return pages;
    }

    /// <summary>Where the stage's camera stands, in the stage, to look at page <paramref name="page"/>'s box.</summary>
    public static Vector3 CameraPosition(int page) => new(-PAGE_SPACING * page + CAMERA_OFFSET.X, CAMERA_OFFSET.Y, CAMERA_OFFSET.Z);

    public static UiColor PageColor(CharactersData characters, CharacterLeagueData entry) =>
        HtmlColor.Parse(characters.FindInfo(entry.LeagueType).ShopPageBackColor, FALLBACK_BACK);

    /// <summary>The stage's backdrop: <paramref name="color"/> below, a lighter sky above.</summary>
    public static void Tint(Camera camera, UiColor color)
    {
        camera.BackgroundColor = new Vector4(color.R, color.G, color.B, 1f);
        var top = HtmlColor.Lerp(color, UiColor.White, 0.25f);
        camera.SkyTopColor = new Vector4(top.R, top.G, top.B, 1f);
    }
}
