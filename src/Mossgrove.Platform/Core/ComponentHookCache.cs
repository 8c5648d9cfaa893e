using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Mossgrove.Platform.Core;

/// <summary>
/// Finds once per type which per-frame hooks it overrides, so the scene only calls those. Every
/// component type keeps its methods through the annotation on <see cref="Component"/>, so the
/// trimmed game finds the same hooks.
/// </summary>
internal static class ComponentHookCache
{
    public const DynamicallyAccessedMemberTypes HOOK_MEMBERS = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly Dictionary<Type, ComponentHooks> _cache = new();

    public static ComponentHooks Of([DynamicallyAccessedMembers(HOOK_MEMBERS)] Type type)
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

    private static bool Overrides([DynamicallyAccessedMembers(HOOK_MEMBERS)] Type type, string method)
    {
        // Parameterless only: a component may well have an unrelated overload of the same name.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return info != null && info.DeclaringType != typeof(Component);
    }
}
