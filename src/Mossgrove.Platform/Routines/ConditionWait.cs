namespace Mossgrove.Platform.Routines;

/// <summary>Resumes a routine when a condition, checked once a frame, allows it.</summary>
public sealed class ConditionWait
{
    private readonly Func<bool> _condition;
    private readonly bool _waitWhileTrue;

    internal ConditionWait(Func<bool> condition, bool waitWhileTrue)
    {
        _condition = condition;
        _waitWhileTrue = waitWhileTrue;
    }

    internal bool KeepWaiting => _condition() == _waitWhileTrue;
}
