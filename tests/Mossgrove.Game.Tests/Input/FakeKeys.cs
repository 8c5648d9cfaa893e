using Mossgrove.Platform.Input;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A keyboard whose held keys the test sets.</summary>
internal sealed class FakeKeys : IHeldKeys
{
    private readonly HashSet<Key> _down = [];

    public bool IsDown(Key key) => _down.Contains(key);

    public void Hold(Key key) => _down.Add(key);

    public void Release(Key key) => _down.Remove(key);
}
