using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Tests.UI.Sound;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The screens on a canvas of one window size, with a fake game controller and ads, stepped at a fixed frame.</summary>
internal sealed class ScreensRig
{
    /// <summary>A frame length that float time sums exactly.</summary>
    public const float FRAME = 1f / 64f;

    /// <param name="beforeStart">runs once the screens are built and before they start, as a catalogue changed under them would</param>
    public ScreensRig(float width = 540f, float height = 960f, Action<ScreensRig>? beforeStart = null)
    {
        TweenSystem.For(Scene);
        Input = new UiInputSystem(Scene);
        Scene.AddSystem(Input);
        Localization = new LocalizationManager(new LanguageChoice(Preferences, static () => DeviceLanguage.ENGLISH));
        Localization.LoadSystemLanguage();
        Context = new ScreenContext(Flow, Ads, Localization, Analytics, Sound, ScreenLinks.Default);
        Screens = ScreensBuilder.Build(Scene, Context);
        Screens.SceneObject.GetComponentInParent<Canvas>()!.SetScreenSize(width, height);
        Flow.Screens = Screens;
        beforeStart?.Invoke(this);
        Step();
    }

    public Scene Scene { get; } = new();

    public UiInputSystem Input { get; }

    public ScreenTestFlow Flow { get; } = new();

    public RecordingAdsManager Ads { get; } = new();

    public PreferenceStore Preferences { get; } = PreferenceStore.InMemory();

    /// <summary>English whatever the machine speaks, so texts compare; the settings row's pick goes to <see cref="Preferences"/>.</summary>
    public LocalizationManager Localization { get; }

    public RecordingSoundEffects Sound { get; } = new();

    public RecordingScreenAnalytics Analytics { get; } = new();

    public ScreenContext Context { get; }

    public UIManager Screens { get; }

    public void Step() => Scene.Step(FRAME);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        var end = Scene.Clock.Time + seconds;
        while (Scene.Clock.Time < end)
        {
            Step();
        }
    }

    /// <summary>Presses and releases at the centre of <paramref name="target"/>'s rect, as a player would.</summary>
    public void Tap(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        var point = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        Input.InjectPointerDown(point);
        Input.InjectPointerUp(point);
        Step();
    }

    public SceneObject Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException("No object " + path);
}
