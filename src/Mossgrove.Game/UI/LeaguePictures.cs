using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>The pictures the league screens show: a league by its character, and its cup.</summary>
public sealed class LeaguePictures
{
    private const CharacterType LAST_CHARACTER = CharacterType.STICKMAN;

    public LeaguePictures(CupPictures cups, CharacterPictures characters)
    {
        Cups = cups;
        Characters = characters;
    }

    public CupPictures Cups { get; }

    public CharacterPictures Characters { get; }

    public ModelPictureRequest Cup(LeagueType league) => Cups.Request(league);

    /// <summary>A league's picture is its character's; a character with no picture is logged and shows the nearest one's.</summary>
    public ModelPictureRequest League(CharacterType character)
    {
        var shown = (CharacterType)Math.Clamp((int)character, 0, (int)LAST_CHARACTER);
        if (shown != character)
        {
            Log.Error($"No sprite for league {character}");
        }

        return Characters.Request(shown);
    }

    /// <summary>The picture of the league of type <paramref name="league"/>, through the character the table gives it.</summary>
    public ModelPictureRequest League(CharactersData characters, LeagueType league) => League((CharacterType)characters.FindInfo(league).Id);
}
