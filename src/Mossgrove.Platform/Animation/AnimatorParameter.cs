/*
 * Declares one parameter; resetting an animator's values restores DefaultValue.
 */
namespace Mossgrove.Platform.Animation;

public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
