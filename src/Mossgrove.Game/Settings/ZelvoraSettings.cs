namespace Mossgrove.Game.Settings;

/// <summary>The settings snapshot: copied once from the remote configuration and never rebuilt while the game runs.</summary>
public sealed class ZelvoraSettings
{
    public ZelvoraSettings(RemoteGameConfig config)
    {
        LevelSettings = new LevelSettings(config);
        GameplaySettings = new GameplaySettings(config);
        PhysicsSettings = new PhysicsSettings(config);
        PurchaseSettings = new PurchaseSettings(config);
        CustomizeSettings = new CustomizeSettings(config);
    }

    public LevelSettings LevelSettings { get; }
    public GameplaySettings GameplaySettings { get; }
    public PhysicsSettings PhysicsSettings { get; }
    public PurchaseSettings PurchaseSettings { get; }
    public CustomizeSettings CustomizeSettings { get; }
}
