namespace Mossgrove.Game.Levels;

/// <summary>The one place the game asks for level L. Owned by the game controller for the life of the scene.</summary>
public sealed class LevelProductionManager
{
    private readonly ILevelProductionContext _context;

    public readonly LevelsList defaultLevelsList;
    public readonly CommonLevelProducer commonLevelProducer;
    public readonly PuzzleLevelProducer puzzleLevelProducer;

    public LevelProductionManager(ILevelProductionContext context, LevelsList defaultLevelsList)
    {
        _context = context;
        this.defaultLevelsList = defaultLevelsList;
        commonLevelProducer = new CommonLevelProducer(context);
        puzzleLevelProducer = new PuzzleLevelProducer(context);
        producer = puzzleLevelProducer;
    }

    /// <summary>The producer in use; the puzzle producer after <see cref="Init"/>.</summary>
    public ILevelProducer producer { get; private set; }

    /// <summary>Called once while the scene initialises, before the first level is asked for.</summary>
    public void Init()
    {
        commonLevelProducer.Init();
        puzzleLevelProducer.Init(commonLevelProducer);
        producer = puzzleLevelProducer;
        producer.Initialize();
        puzzleLevelProducer.levelOverride = defaultLevelsList.overrideWithLevel;
        var remote = _context.RemoteLevels;
        var list = remote != null && !defaultLevelsList.overridePlexiData ? LevelsList.CreateLevelsList(remote) : defaultLevelsList;
        puzzleLevelProducer.ForcedLevels = list.levels;
    }

    public LevelData Produce(int levelNumber) => producer.Produce(levelNumber);
}
