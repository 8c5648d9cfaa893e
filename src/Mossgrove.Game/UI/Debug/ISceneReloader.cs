namespace Mossgrove.Game.UI.Debug;

/// <summary>Tears the game scene down and builds it again, keeping what outlives scenes.</summary>
public interface ISceneReloader
{
    void RequestReload();
}
