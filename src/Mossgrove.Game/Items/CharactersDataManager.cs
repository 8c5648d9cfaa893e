/*
 * Owns the league collection, shares it with the player and moves its state to and from GameData.
 * The constructor builds it from the produced table; Load then lays the saved state over it and
 * makes sure the current character is an unlocked one. Save copies the state back into a record.
 * RefreshData merges a newly produced table into the same collection, so the player's reference to
 * it stays valid.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Quests;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Items;

/// <summary>Builds the league collection from the table, merges the saved state into it and saves it under "CharacterLeagues".</summary>
public sealed class CharactersDataManager
{
    private readonly Player _player;
    private readonly GameData _gameData;
    private readonly CharactersData _charactersData;
    private readonly SaveCharactersData _record = new();

    public CharactersDataManager(Player player, GameData gameData)
    {
        _player = player;
        _gameData = gameData;
        _charactersData = new CharactersData(CharacterLeagueItems.Produce());
        player.CharactersData = _charactersData;
    }

    public void RefreshData() => _charactersData.ApplyUpdate(CharacterLeagueItems.Produce());

    public void Load()
    {
        var saved = _gameData.GetCharacterLeagues();
        if (saved != null)
        {
            foreach (var entry in saved.Data)
            {
                if (entry != null)
                {
                    LoadEntry(entry);
                }
            }
        }

        // Comes after the merge because the choice depends on the final unlocked flags; it runs
        // without a save too.
        ValidateCurrentCharacter();
    }

    /// <summary>
    /// Keeps the current character if it is found and unlocked, else takes the first unlocked one
    /// in list order. With none unlocked it only logs, and the old id stays.
    /// </summary>
    public void ValidateCurrentCharacter()
    {
        if (_charactersData.Find(_player.CurrentCharacter) is { Unlocked: true })
        {
            return;
        }

        foreach (var character in _charactersData.Characters)
        {
            if (character.Unlocked)
            {
                _player.CurrentCharacter = character.Id;
                return;
            }
        }

        Log.Error("There is no available character");
    }

    /// <summary>Runs on every goal a league quest counts, so the one record is refilled rather than built anew.</summary>
    public void Save()
    {
        var characters = _charactersData.Characters;
        // The loop below indexes the record by position, so it needs an entry for each league
        // first.
        RecordEntries.Fit(_record.Data, characters.Count);
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            var entry = _record.Data[i];
            entry.Id = character.Id;
            entry.Unlocked = character.Unlocked;
            entry.Discovered = character.Discovered;
            Fill(entry.Quest0 ??= new(), character.Quest0);
            Fill(entry.Quest1 ??= new(), character.Quest1);
            entry.AdsLeft = character.GetAdsLeft();
        }

        // The same record object is handed over at each save, so its contents change again at the
        // next one.
        _gameData.SetCharacterLeagues(_record);
    }


    /// <summary>
    /// With either side missing nothing is copied, so a quest without saved state keeps the table's
    /// progress.
    /// </summary>
    public static void LoadQuestData(QuestData? target, SaveQuestData? source)
    {
        if (target == null || source == null)
        {
            return;
        }

        target.Progress = source.Data0;
        target.Data = source.Data1;
    }

    /// <summary>A missing quest saves as both fields 0.</summary>
    private static void Fill(SaveQuestData entry, QuestData? quest)
    {
        entry.Data0 = quest?.Progress ?? 0;
        entry.Data1 = quest?.Data ?? 0;
    }

    /// <summary>
    /// Saved flags only switch on: a saved false does not lock an entry the table opens. An id not
    /// in the collection is skipped, and the next Save, which writes only the collection, leaves it
    /// out.
    /// </summary>
    private void LoadEntry(SaveCharacterData entry)
    {
        var character = _charactersData.Find(entry.Id);
        if (character == null)
        {
            return;
        }

        if (entry.Unlocked) character.Unlock();
        if (entry.Discovered) character.Discover();
        LoadQuestData(character.Quest0, entry.Quest0);
        LoadQuestData(character.Quest1, entry.Quest1);
        // Tested after the flags are applied, so an entry opened by either the table or the save
        // ends with no ads left. For a locked one, a saved 2 replaces a table count of 5, while a
        // saved 0 leaves the 5.
        if (character.Unlocked)
        {
            character.SetAdsLeft(0);
        }
        else if (entry.AdsLeft > 0)
        {
            character.SetAdsLeft(entry.AdsLeft);
        }
    }
}
