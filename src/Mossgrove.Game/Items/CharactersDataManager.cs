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

        ValidateCurrentCharacter();
    }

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

    public void Save()
    {
        var record = new SaveCharactersData();
        foreach (var character in _charactersData.Characters)
        {
            record.Data.Add(new SaveCharacterData
            {
                Id = character.Id,
                Unlocked = character.Unlocked,
                Discovered = character.Discovered,
                Quest0 = ProduceSaveQuestData(character.Quest0),
                Quest1 = ProduceSaveQuestData(character.Quest1),
                AdsLeft = character.GetAdsLeft(),
            });
        }

        _gameData.SetCharacterLeagues(record);
    }

    /// <summary>A missing quest saves as both fields 0.</summary>
    public static SaveQuestData ProduceSaveQuestData(QuestData? quest) =>
        new() { Data0 = quest?.Progress ?? 0, Data1 = quest?.Data ?? 0 };

    public static void LoadQuestData(QuestData? target, SaveQuestData? source)
    {
        if (target == null || source == null)
        {
            return;
        }

        target.Progress = source.Data0;
        target.Data = source.Data1;
    }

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
