using System.Reflection;

namespace Mossgrove.Platform.Core;

/// <summary>Finds once per type which per-frame hooks it overrides, so the scene only calls those.</summary>
internal static class ComponentHookCache
{
    private static readonly Dictionary<Type, ComponentHooks> _cache = new();

    public static ComponentHooks Of(Type type)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(type, out var hooks))
            {
                return hooks;
            }

            hooks = ComponentHooks.None;
            if (Overrides(type, nameof(Component.Update))) hooks |= ComponentHooks.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) hooks |= ComponentHooks.LateUpdate;
            if (Overrides(type, nameof(Component.FixedUpdate))) hooks |= ComponentHooks.FixedUpdate;
            _cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        // Parameterless only: a component may well have an unrelated overload of the same name.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return info != null && info.DeclaringType != typeof(Component);
    }
}
