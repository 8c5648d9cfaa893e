using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Progress is the player's level number: it follows every level change and is taken once at creation.</summary>
public sealed class CompleteLevelQuestController : QuestController
{
    public CompleteLevelQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Player.LevelChanged += OnLevelChanged;
        OnLevelChanged();
    }

    protected override void OnCompleted()
    {
        Context.Player.LevelChanged -= OnLevelChanged;
        base.OnCompleted();
    }

    private void OnLevelChanged() => SetProgress(Context.Player.CurrentLevel);
}
