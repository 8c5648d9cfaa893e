using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI.Sound;

/// <summary>
/// Plays every sound of the game on three channels: <c>highPrioritySource</c> for sounds that
/// always play and overlap (clicks, gems, the win), <c>lowPrioritySource</c>, one impact at a
/// time, where a less important impact never cuts a more important one while it sounds, and
/// <c>musicSource</c>, one track picked at random once per run, paused and resumed by its
/// switch. The player's sound and music switches gate them, read at every call. The first
/// manager becomes <see cref="Instance"/>; a later one destroys itself.
/// </summary>
public sealed class SoundManager : Component, ISoundEffects
{
    private AudioSource _highPrioritySource = null!;
    private AudioSource _lowPrioritySource = null!;
    private MusicSource _musicSource = null!;
    private SoundLibrary _clips = null!;
    private Func<Player?> _player = static () => null;
    private Random _random = null!;
    private PriorityAudioClip? _lastPriorityClip;
    private PriorityAudioClip? _music;

    // Forgotten with every other static, so a test or a new game builds its own.
    static SoundManager() => ProcessStatics.Register(static () => Instance = null);

    public static SoundManager? Instance { get; private set; }

    public SoundLibrary Clips => _clips;

    /// <summary>The impact channel's last clip, while it still sounds.</summary>
    public PriorityAudioClip? PlayingPriorityClip => _lowPrioritySource.IsPlaying ? _lastPriorityClip : null;

    /// <summary>The track chosen for this run, or null before the music first played.</summary>
    public PriorityAudioClip? Music => _music;

    public bool IsMusicPlaying => _musicSource.IsPlaying;

    public bool IsMusicPaused => _musicSource.IsPaused;

    /// <summary>Seconds into the track.</summary>
    public float MusicPosition => _musicSource.Position;

    /// <summary>
    /// The one sound manager of the run on its own object; when one exists already, that one.
    /// <paramref name="player"/> gives the current player, whose switches gate the sounds (none, none play);
    /// <paramref name="random"/> picks the music, apart from the level generator's sequence.
    /// </summary>
    public static SoundManager Create(Scene scene, SoundLibrary clips, Func<Player?> player, Random random)
    {
        if (Instance is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var holder = scene.CreateObject("SoundManager");
        // The music plays on through a rebuild instead of restarting.
        holder.SurvivesRebuild = true;
        var manager = holder.AddComponent<SoundManager>();
        manager._highPrioritySource = holder.AddComponent<AudioSource>();
        manager._lowPrioritySource = holder.AddComponent<AudioSource>();
        manager._musicSource = holder.AddComponent<MusicSource>();
        manager._musicSource.Loop = true;
        manager._clips = clips;
        manager._player = player;
        manager._random = random;
        return manager;
    }

    /// <summary>How loud the effects' channels and the music play, each from 0 to 1.</summary>
    public void SetVolumes(float effects, float music)
    {
        _highPrioritySource.Volume = effects;
        _lowPrioritySource.Volume = effects;
        _musicSource.Volume = music;
    }

    /// <summary>Holds the music where it is; <see cref="PlayMusic"/> goes on from there.</summary>
    public void PauseMusic() => _musicSource.Pause();

    public void PlayMusic()
    {
        if (_player() is not { Music: true })
        {
            _musicSource.Pause();
            return;
        }

        if (_music == null)
        {
            if (_clips.backgroundMusic.Length == 0)
            {
                return;
            }

            _music = _clips.backgroundMusic[_random.Next(_clips.backgroundMusic.Length)];
            _musicSource.FilePath = _music.AudioClip?.Path;
        }

        if (_musicSource.IsPaused)
        {
            _musicSource.Resume();
        }
        else if (!_musicSource.IsPlaying && _musicSource.FilePath != null)
        {
            _musicSource.Play();
        }
    }

    public void PlayAlways(PriorityAudioClip clip)
    {
        if (!SoundOn || clip.AudioClip == null)
        {
            return;
        }

        _highPrioritySource.PlayOneShot(clip.AudioClip);
    }

    public void PlayPriority(PriorityAudioClip clip)
    {
        if (!SoundOn || clip.AudioClip == null)
        {
            return;
        }

        if (_lowPrioritySource.IsPlaying && _lastPriorityClip != null && _lastPriorityClip.Priority > clip.Priority)
        {
            return;
        }

        _lowPrioritySource.Clip = clip.AudioClip;
        _lowPrioritySource.Play();
        _lastPriorityClip = clip;
    }

    public void PlayUiClick() => PlayAlways(_clips.click);

    public void PlayShot(int perfect) => PlayPriority(perfect switch
    {
        1 => _clips.ballThrow2,
        2 => _clips.ballThrow3,
        3 => _clips.ballThrow4,
        _ => _clips.ballThrow,
    });

    public void PlayBoardHit() => PlayPriority(_clips.hitBoard);

    public void PlayHeadHit() => PlayPriority(_clips.hitHead);

    public void PlayHoopHit() => PlayPriority(_clips.hitHoop);

    public void PlayFloorHit() => PlayPriority(_clips.hitFloor);

    public void PlayBallHit() => PlayPriority(_clips.hit);

    /// <summary>0 plays the plain goal sound, 1 to 14 the chime one step up; 15 and more, and nonsense below 0, the top chime.</summary>
    public void PlayBallHit(int perfect)
    {
        if (perfect == 0)
        {
            PlayBallHit();
            return;
        }

        var chimes = _clips.hitX;
        PlayPriority(perfect > 0 && perfect < chimes.Length ? chimes[perfect - 1] : chimes[^1]);
    }

    public void PlayObstacleHit() => PlayPriority(_clips.hitObstacle);

    public void PlayGemHit() => PlayAlways(_clips.hitGem);

    /// <summary>A field jump is silent: the character's leap speaks for itself.</summary>
    public void PlayJump()
    {
    }

    public void PlayWin() => PlayAlways(_clips.win);

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Scene.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private bool SoundOn => _player() is { Sound: true };
}
