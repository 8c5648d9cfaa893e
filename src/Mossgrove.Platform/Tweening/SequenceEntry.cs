namespace Mossgrove.Platform.Tweening;

/// <summary>One thing placed on a sequence's timeline: a tween, or a callback.</summary>
internal readonly record struct SequenceEntry(float Time, TweenNode? Node, Action? Callback);
