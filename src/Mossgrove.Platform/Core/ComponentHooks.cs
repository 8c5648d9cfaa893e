namespace Mossgrove.Platform.Core;

/// <summary>The per-frame hooks a component type overrides.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
