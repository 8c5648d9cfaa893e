namespace Mossgrove.Platform.Services;

/// <summary>How long a registered static lives: the whole run, or one build of the scene.</summary>
public enum StaticLifetime
{
    /// <summary>Reset only when the whole process starts afresh (the audio device, the screen, the random generators).</summary>
    Process,

    /// <summary>Reset on every scene rebuild as well (the controller instance, the screens).</summary>
    Scene,
}
