/*
 * Holds the object names shared by the code that builds the characters, the clip tracks that
 * address them by path and the lookups in the scenes. ModelName maps a model to its root's name,
 * and ManOutfit numbers the man's figures.
 */
namespace Mossgrove.Game.Content.Characters;

/// <summary>Names of the character objects the game looks up.</summary>
public static class CharacterNames
{
    public const string MAN_MODEL = "PlayerMan";
    public const string GIRL_MODEL = "PlayerGirl";
    public const string RED_BOY_MODEL = "PlayerRedBoy";
    public const string PANDA_MODEL = "PlayerPanda";
    public const string STICKMAN_MODEL = "PlayerStickman";

    /// <summary>The man model's outfits are "Basketman0" to "Basketman4", numbered by character type.</summary>
    public const string MAN_OUTFIT_PREFIX = "Basketman";
    public const int MAN_OUTFIT_COUNT = 5;

    public const string GIRL_FIGURE = "Girl";
    public const string RED_BOY_FIGURE = "RedBoy";
    public const string PANDA_FIGURE = "Panda";
    public const string STICKMAN_FIGURE = "Stickman";

    /// <summary>
    /// Also a segment of the clips' track paths, so the object built under this name is the one the
    /// ball's position track moves.
    /// </summary>
    public const string BALLS_PACK_HOLDER = "BallsPackHolder";
    public const string BALLS_PACK = "BallsPack";
    public const string TRAILS_PACK_IDLE = "TrailsPackIdle";

    /// <summary>
    /// The last arm covers STICKMAN and also any undefined enum value.
    /// </summary>
    public static string ModelName(CharacterModel model) => model switch
    {
        CharacterModel.MAN => MAN_MODEL,
        CharacterModel.GIRL => GIRL_MODEL,
        CharacterModel.RED_BOY => RED_BOY_MODEL,
        CharacterModel.PANDA => PANDA_MODEL,
        _ => STICKMAN_MODEL,
    };

    /// <summary>
    /// Outfits exist for 0 to MAN_OUTFIT_COUNT − 1; 3 gives "Basketman3".
    /// </summary>
    public static string ManOutfit(int characterType) => MAN_OUTFIT_PREFIX + characterType;
}
