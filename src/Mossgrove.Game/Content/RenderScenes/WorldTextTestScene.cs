using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Content.RenderScenes;

/// <summary>
/// "world-text": three league boxes on a podium, each named in world text on its front, a
/// title floating over them, and a UI layer of soft circles drawn under the 3D as the backdrop.
/// </summary>
public sealed class WorldTextTestScene : ITestScene
{
    private const float BOX_WIDTH = 1.25f;
    private const float BOX_DEPTH = 1.1f;

    private static readonly (string Name, uint Color, float Height, float X)[] _boxes =
    {
        ("Silver", 0xB9C6D8, 1.15f, BOX_WIDTH + 0.08f),
        ("Gold", 0xF7C948, 1.6f, 0f),
        ("Бронза", 0xE0955A, 0.8f, -(BOX_WIDTH + 0.08f)),
    };

    public string Name => "world-text";

    /// <summary>The texts of the last scene built, for tests that look at them.</summary>
    public IReadOnlyList<WorldText> Texts { get; private set; } = Array.Empty<WorldText>();

    public void Build(Scene scene)
    {
        var camera = ShowcaseStage.Build(scene, new Vector3(0f, 3.4f, 11.5f), new Vector3(0f, 1.5f, 0f), 40f);
        camera.BackgroundColor = ToonColor.FromHex(0xFFE3C2);
        camera.SkyTopColor = ToonColor.FromHex(0x9C8CF0);
        Backdrop(scene);
        var texts = new List<WorldText>();
        var podium = scene.CreateObject("Podium");
        foreach (var (name, color, height, x) in _boxes)
        {
            var box = ModelParts.Add(scene, name + "Box", podium.Transform, ModelParts.RoundedBox(new Vector3(BOX_WIDTH, height, BOX_DEPTH), 0.08f), ModelParts.Toon(ToonColor.FromHex(color), 0.02f), new Vector3(x, height * 0.5f, 0f));
            var label = Label(scene, box.Transform, name, new Vector3(0f, height * 0.5f - 0.3f, BOX_DEPTH * 0.5f + 0.01f), new Vector2(BOX_WIDTH - 0.1f, 0.42f));
            label.Face(Vector3.UnitZ);
            texts.Add(label);
        }

        var title = Label(scene, podium.Transform, "Choose a league", new Vector3(0f, 2.55f, 0f), new Vector2(3.8f, 0.7f));
        title.FontSize = 0.5f;
        title.Face(camera.Transform.Position - title.Transform.Position);
        texts.Add(title);
        Texts = texts;
    }

    private static WorldText Label(Scene scene, Transform parent, string value, Vector3 position, Vector2 size)
    {
        var label = scene.CreateObject("Label", parent);
        label.Transform.LocalPosition = position;
        var text = label.AddComponent<WorldText>();
        text.Value = value;
        text.Size = size;
        text.FontSize = 0.34f;
        text.OutlineColor = RenderSceneParts.Ink;
        text.OutlineWidth = 0.035f;
        return text;
    }

    /// <summary>Large pale circles on a canvas drawn before the 3D pass: the world stands in front of them.</summary>
    private static void Backdrop(Scene scene)
    {
        var canvas = RenderSceneParts.Canvas(scene, "Backdrop");
        canvas.UnderScene = true;
        (Vector2 Center, float Size, float Alpha)[] circles =
        {
            (new Vector2(160f, 1620f), 520f, 0.22f),
            (new Vector2(930f, 1350f), 380f, 0.18f),
            (new Vector2(700f, 1820f), 240f, 0.25f),
            (new Vector2(80f, 1100f), 200f, 0.16f),
        };
        foreach (var (center, size, alpha) in circles)
        {
            var circle = RenderSceneParts.Element(scene, "Circle", canvas.Transform, center, new Vector2(size)).AddComponent<Image>();
            circle.Color = UiColor.White.WithAlpha(alpha);
            circle.CornerRadius = size * 0.5f;
            circle.RaycastTarget = false;
        }
    }
}
