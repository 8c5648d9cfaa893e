using Mossgrove.Platform.Animation;

namespace Mossgrove.Game.Core;

/// <summary>
/// The character models the player can wear, each built on its first ask and kept: the start builds
/// only the character being played, and another is built when it is first played.
/// </summary>
public sealed class CharacterModels
{
    private readonly Func<int, Animator> _build;
    private readonly Animator?[] _models;

    /// <param name="count">how many models there are, asked for by index from 0</param>
    /// <param name="build">builds the model of an index; called once per index at most</param>
    public CharacterModels(int count, Func<int, Animator> build)
    {
        _build = build;
        _models = new Animator?[count];
    }

    public int Count => _models.Length;

    /// <summary>The model of <paramref name="index"/>, built now when this is the first ask.</summary>
    public Animator Get(int index) => _models[index] ??= _build(index);

    /// <summary>The model of <paramref name="index"/> if it has been built, else null; never builds.</summary>
    public Animator? Built(int index) => _models[index];
}
