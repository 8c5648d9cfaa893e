using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Content.RenderScenes;

/// <summary>"camera-move": a red box and a blue one further back on a court under a sunset gradient, the camera gliding from one to the other and back.</summary>
public sealed class CameraMoveTestScene : ITestScene
{
    // One behind the other, so both stay in the narrow portrait frame all the way.
    private static readonly Vector3 _redBox = new(0.7f, 0.6f, 1.5f);
    private static readonly Vector3 _blueBox = new(-0.7f, 0.6f, -2.5f);

    public string Name => "camera-move";

    public void Build(Scene scene)
    {
        TweenSystem.For(scene);
        var first = PoseLookingAt(_redBox, new Vector3(0.5f, 1.4f, 5f));
        var second = PoseLookingAt(_blueBox, new Vector3(0.5f, 3f, 9.5f));
        var camera = ShowcaseStage.Build(scene, first.Position, _redBox, 45f);
        camera.BackgroundColor = ToonColor.FromHex(0xFFD9A8);
        camera.SkyTopColor = ToonColor.FromHex(0x7A6CE8);
        var shuttle = camera.SceneObject.AddComponent<CameraShuttle>();
        shuttle.First = first;
        shuttle.Second = second;
        Box(scene, "Red", _redBox, 0xF0605A);
        Box(scene, "Blue", _blueBox, 0x4F8DF5);
    }

    private static CameraPose PoseLookingAt(Vector3 target, Vector3 offset)
    {
        var position = target + offset;
        return new CameraPose(position, EulerAngles.LookRotation(Vector3.Normalize(target - position), Vector3.UnitY));
    }

    private static void Box(Scene scene, string name, Vector3 position, uint color)
    {
        var box = ModelParts.Add(scene, name, scene.CreateObject(name + "Stand").Transform, ModelParts.RoundedBox(new Vector3(1.2f), 0.1f), ModelParts.Toon(ToonColor.FromHex(color), 0.02f), position);
        var label = scene.CreateObject("Label", box.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, 0.61f);
        var text = label.AddComponent<WorldText>();
        text.Value = name;
        text.Size = new Vector2(1.1f, 0.5f);
        text.FontSize = 0.36f;
        text.OutlineColor = RenderSceneParts.Ink;
        text.OutlineWidth = 0.035f;
        text.Face(Vector3.UnitZ);
    }
}
