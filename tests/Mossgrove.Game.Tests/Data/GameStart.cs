using Mossgrove.Game.Data;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

/// <summary>The start-up load of the player record, as the game controller runs it.</summary>
public sealed class GameStart
{
    private GameStart(PreferenceStore store)
    {
        Store = store;
        Player = new Player(store);
        GameData = new GameData(store, new DateTime(2026, 1, 2));
        DataManager = new DataManager(Player, GameData);
        DataManager.LoadData();
        Player.LoadPlayerData();
    }

    public PreferenceStore Store { get; }
    public Player Player { get; }
    public GameData GameData { get; }
    public DataManager DataManager { get; }

    public static GameStart Run(PreferenceStore store) => new(store);

    public static GameStart Fresh() => new(PreferenceStore.InMemory());

    /// <summary>A new start from the file in <paramref name="dataDirectory"/>, as when the game is opened again.</summary>
    public static GameStart FromDirectory(string dataDirectory) => new(PreferenceStore.Open(dataDirectory));
}
