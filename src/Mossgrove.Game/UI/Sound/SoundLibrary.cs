using Mossgrove.Platform.Audio;

namespace Mossgrove.Game.UI.Sound;

/// <summary>
/// Every clip the sound manager plays, with its priority, read from "Sounds/" and "Music/" under
/// Resources. Goal sounds outrank everything so a rim or floor knock right after never cuts the
/// chime; a throw and a defender hit outrank the knocks of board, rim and obstacles, and the
/// floor, heard at the end of nearly every shot, ranks lowest.
/// </summary>
public sealed class SoundLibrary
{
    public const string EFFECTS_FOLDER = "Sounds";
    public const string MUSIC_FOLDER = "Music";
    public const string EXTENSION = ".wav";

    /// <summary>The streak chimes after the plain goal sound: hitX2 to hitX16.</summary>
    public const int STREAK_CHIMES = 15;

    public const int GOAL_PRIORITY = 3;
    public const int THROW_PRIORITY = 2;
    public const int HEAD_PRIORITY = 2;
    public const int KNOCK_PRIORITY = 1;
    public const int FLOOR_PRIORITY = 0;

    /// <summary>Clips of the always channel overlap and never compete, so their priority is never read.</summary>
    public const int ALWAYS_PRIORITY = 0;

    public static readonly string[] MusicNames = ["music1", "music2", "music3"];

    private static readonly (string Name, int Priority)[] _fixedClips =
    [
        ("click", ALWAYS_PRIORITY),
        ("hitBoard", KNOCK_PRIORITY),
        ("hitHead", HEAD_PRIORITY),
        ("hitFloor", FLOOR_PRIORITY),
        ("hitHoop", KNOCK_PRIORITY),
        ("hitObstacle", KNOCK_PRIORITY),
        ("hitGem", ALWAYS_PRIORITY),
        ("ballThrow", THROW_PRIORITY),
        ("ballThrow2", THROW_PRIORITY),
        ("ballThrow3", THROW_PRIORITY),
        ("ballThrow4", THROW_PRIORITY),
        ("jump", ALWAYS_PRIORITY),
        ("win", ALWAYS_PRIORITY),
        ("hit", GOAL_PRIORITY),
    ];

    private readonly Dictionary<string, PriorityAudioClip> _clips = new(StringComparer.Ordinal);

    private SoundLibrary(Func<string, AudioClip?> load)
    {
        foreach (var (name, priority) in EffectTable())
        {
            _clips[name] = new PriorityAudioClip(name, load(EFFECTS_FOLDER + "/" + name + EXTENSION), priority);
        }

        hitX = new PriorityAudioClip[STREAK_CHIMES];
        for (var i = 0; i < STREAK_CHIMES; i++)
        {
            hitX[i] = _clips[StreakChimeName(i + 2)];
        }

        backgroundMusic = MusicNames.Select(name => new PriorityAudioClip(name, load(MUSIC_FOLDER + "/" + name + EXTENSION), ALWAYS_PRIORITY)).ToArray();
    }

    /// <summary>Every sound effect's name, in declaration order, with its priority.</summary>
    public static IEnumerable<(string Name, int Priority)> EffectTable() =>
        _fixedClips.Concat(Enumerable.Range(2, STREAK_CHIMES).Select(step => (StreakChimeName(step), GOAL_PRIORITY)));

    public PriorityAudioClip click => _clips["click"];

    public PriorityAudioClip hitBoard => _clips["hitBoard"];

    public PriorityAudioClip hitHead => _clips["hitHead"];

    public PriorityAudioClip hitFloor => _clips["hitFloor"];

    public PriorityAudioClip hitHoop => _clips["hitHoop"];

    public PriorityAudioClip hitObstacle => _clips["hitObstacle"];

    public PriorityAudioClip hitGem => _clips["hitGem"];

    public PriorityAudioClip ballThrow => _clips["ballThrow"];

    public PriorityAudioClip ballThrow2 => _clips["ballThrow2"];

    public PriorityAudioClip ballThrow3 => _clips["ballThrow3"];

    public PriorityAudioClip ballThrow4 => _clips["ballThrow4"];

    public PriorityAudioClip jump => _clips["jump"];

    public PriorityAudioClip win => _clips["win"];

    public PriorityAudioClip hit => _clips["hit"];

    /// <summary>hitX2 at index 0 up to hitX16 at index 14.</summary>
    public PriorityAudioClip[] hitX { get; }

    public PriorityAudioClip[] backgroundMusic { get; }

    /// <summary>The effect of that name, as <see cref="EffectTable"/> names them.</summary>
    public PriorityAudioClip Effect(string name) => _clips[name];

    public static SoundLibrary FromResources() => new(AudioClip.FromResources);

    public static string StreakChimeName(int step) => "hitX" + step;
}
