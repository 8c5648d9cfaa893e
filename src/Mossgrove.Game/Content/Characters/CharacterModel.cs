namespace Mossgrove.Game.Content.Characters;

/// <summary>The five character models of the scene; the man model carries the first five character types as outfits.</summary>
public enum CharacterModel
{
    MAN,
    GIRL,
    RED_BOY,
    PANDA,
    STICKMAN,
}
