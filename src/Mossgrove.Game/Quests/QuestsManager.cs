using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Quests;

/// <summary>The live quests: every locked quest ball's from the start, and the league quests the leagues register.</summary>
public sealed class QuestsManager
{
    private readonly QuestContext _context;
    private readonly List<QuestController> _controllers = new();

    public QuestsManager(QuestContext context)
    {
        _context = context;
        foreach (var ball in context.Player.BallsData.Balls)
        {
            if (ball.UnlockType == BallUnlockType.QUEST && !ball.Unlocked && ball.QuestData != null)
            {
                Add(ResolveController(ball.QuestData, ball, DataSaveTypes.BALLS));
            }
        }
    }

    public IReadOnlyList<QuestController> Controllers => _controllers;

    public void AddLeagueQuests(CharacterLeagueData league)
    {
        foreach (var quest in new[] { league.Quest0, league.Quest1 })
        {
            if (quest != null)
            {
                Add(ResolveController(quest, league, DataSaveTypes.LEAGUES)?.DontUnlockOnCompletion());
            }
        }
    }

    /// <summary>None, with an error line, for a kind a delivered catalogue made up: the item then simply has no live quest.</summary>
    public QuestController? ResolveController(QuestData quest, ItemData item, DataSaveTypes saveType) =>
        quest.QuestType switch
        {
            QuestType.COMPLETE_LEVEL => new CompleteLevelQuestController(quest, item, saveType, _context),
            QuestType.SCORE_BALLS => new ScoreBallsQuestController(quest, item, saveType, _context),
            QuestType.SCORE_PERFECT_SHOTS => new ScorePerfectShotsQuestController(quest, item, saveType, _context),
            QuestType.SCORE_HOOPS => new ScoreHoopsQuestController(quest, item, saveType, _context),
            QuestType.COME_BACK_TOMORROW => new ComeBackTomorrowQuestController(quest, item, saveType, _context),
            QuestType.PLAY_DAYS => new PlayDaysQuestController(quest, item, saveType, _context),
            _ => Unknown(quest, item),
        };

    /// <summary>A quest completing here may open a league whose quests join the list; they had their first look on creation.</summary>
    public void OnResume()
    {
        var count = _controllers.Count;
        for (var i = 0; i < count; i++)
        {
            _controllers[i].OnResume();
        }
    }

    private void Add(QuestController? controller)
    {
        if (controller != null)
        {
            _controllers.Add(controller);
        }
    }

    private static QuestController? Unknown(QuestData quest, ItemData item)
    {
        Log.Error($"Quest of unknown type {(int)quest.QuestType} on item {item.Id} is ignored");
        return null;
    }
}
