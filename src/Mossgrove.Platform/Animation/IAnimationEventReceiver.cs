namespace Mossgrove.Platform.Animation;

/// <summary>A component on the animator's object that hears the events placed in its clips.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
