/*
 * Builds a fixed scene of three outlined cards whose long strings have to wrap inside a visible
 * box. Build loads one string table per language, joins messages into long values and hands each
 * to Card. Card nests the label in a guide outline of exactly the label's own size, so text that
 * spills over shows against the line. The finished labels are kept in Texts, which is empty until
 * Build runs and is replaced by each run.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Content.Engine;

/// <summary>
/// Long texts wrapped in narrow cards, drawn without best fit so nothing hides an overflow:
/// German reminders with a compound word wider than its card, a Japanese sentence without
/// spaces, and Arabic with numbers, set from the right because it follows its reading direction.
/// </summary>
public sealed class TextWrapTestScene : ITestScene
{
    /// <summary>
    /// It has 42 letters without a break, so at size 52 it would fit the 620 wide card only if a
    /// letter averaged under 15 units.
    /// </summary>
    public const string LONG_WORD = "Donaudampfschifffahrtsgesellschaftskapitän";

    private static readonly UiColor _card = UiColor.FromHex(0xF7FAFC);
    private static readonly UiColor _ink = UiColor.FromHex(0x26323F);
    private static readonly UiColor _edge = UiColor.FromHex(0xE4572E);

    public string Name => "text-wrap";

    /// <summary>The texts of the last scene built, for tests that measure them.</summary>
    public IReadOnlyList<Text> Texts { get; private set; } = [];

    public void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.56f, 0.82f, 0.97f, 1f);
        camera.SkyTopColor = new Vector4(0.24f, 0.52f, 0.9f, 1f);
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;

        // A separate manager per language lets all three tables be read in one scene, with no
        // switching of a current language.
        var german = Table("de");
        var japanese = Table("ja");
        var arabic = Table("ar");
        Texts =
        [
            Card(canvas, "German", new Vector2(0f, 560f), new Vector2(620f, 640f),
                german.Get("PushNotification.Message6") + " " + german.Get("PushNotification.Message7") + " " + LONG_WORD + "!", false),
            Card(canvas, "Japanese", new Vector2(0f, -100f), new Vector2(620f, 420f),
                japanese.Get("PushNotification.Message5") + japanese.Get("PushNotification.Message6"), false),
            Card(canvas, "Arabic", new Vector2(0f, -620f), new Vector2(620f, 420f),
                arabic.Get("PushNotification.Message6") + " " + string.Format(System.Globalization.CultureInfo.InvariantCulture, arabic.Get("Quests.CompleteLevel"), 12), true),
        ];
    }

    private static LocalizationManager Table(string locale)
    {
        var table = new LocalizationManager();
        table.LoadJson(LocalizationManager.ReadLocalisationFile(locale)!);
        return table;
    }

    private static Text Card(SceneObject canvas, string name, Vector2 position, Vector2 size, string value, bool followReadingDirection)
    {
        // The backing panel is 60 larger on both axes, which leaves a margin of 30 on each side: a
        // 620 by 640 text box sits on a 680 by 700 card. Positions passed to Card must allow for
        // that extra size, or neighbouring cards overlap.
        var edge = AdViewElements.Panel(canvas, name + "Edge", new Vector2(0.5f, 0.5f), position, size + new Vector2(60f, 60f), _card, 36f);
        edge.OutlineColor = _edge.WithAlpha(0.35f);
        edge.OutlineWidth = 4f;
        var guide = AdViewElements.Panel(edge.SceneObject, "TextBox", new Vector2(0.5f, 0.5f), Vector2.Zero, size, UiColor.Clear, 0f);
        guide.OutlineColor = _edge;
        guide.OutlineWidth = 3f;
        var text = AdViewElements.Label(guide.SceneObject, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, size, value, 52f, _ink, false);
        text.Wrap = true;
        text.BestFit = false;
        text.HorizontalAlign = HorizontalAlign.Left;
        text.VerticalAlign = VerticalAlign.Top;
        text.FollowReadingDirection = followReadingDirection;
        return text;
    }
}
