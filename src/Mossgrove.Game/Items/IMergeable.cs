/*
 * Lets an object take in another's state in place, as ItemCollection does for updates.
 */
namespace Mossgrove.Game.Items;

public interface IMergeable<in T>
{
    void Merge(T other);
}
