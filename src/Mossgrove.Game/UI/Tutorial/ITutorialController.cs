namespace Mossgrove.Game.UI.Tutorial;

/// <summary>One guided step; it tells the manager when it is done.</summary>
public interface ITutorialController
{
    void Init(TutorialManager manager);
}
