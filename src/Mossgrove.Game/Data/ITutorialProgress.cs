namespace Mossgrove.Game.Data;

/// <summary>The saved place in the guided steps: the step in progress and whether all are done.</summary>
public interface ITutorialProgress
{
    int GetTutorialIndex();

    bool SetTutorialIndex(int value);

    bool GetTutorialCompleted();

    bool SetTutorialCompleted(bool value);
}
