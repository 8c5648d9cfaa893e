/*
 * Drives the text-field test scene the way a player would, through injected taps and typing, and
 * checks what the form shows. The pointer system is built first because the keyboard system takes
 * it in its constructor. Injected input is queued and takes effect only on a scene step, so each
 * group of injections is followed by one.
 */
using System.Numerics;
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.Engine;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Content.Engine;

public class TextFieldTestSceneTests
{
    [Fact]
    public void Form_TypedIntoThroughTapsAndKeys_MovesOnWithEnterCountsClustersAndSends()
    {
        var scene = new Scene();
        var pointers = new UiInputSystem(scene);
        scene.AddSystem(pointers);
        var keyboard = new UiKeyboardSystem(pointers);
        scene.AddSystem(keyboard);
        var form = Assert.IsType<TextFieldTestScene>(TestSceneCatalog.Find("text-field"));
        form.Build(scene);
        scene.Step(1f / 60f);
        var email = form.EmailField!;
        var message = form.MessageField!;
        Assert.True(email.Placeholder!.Enabled);

        Tap(scene, pointers, email);
        keyboard.InjectText("anna@example.com");
        keyboard.InjectKey(Key.Enter);
        // Holds 15 UTF-16 units but 11 visible characters: "Nice" and a space make 5, "café" with
        // its combining accent makes 9, the next space 10, and the thumb with its skin tone 11.
        // The counter must show 11.
        keyboard.InjectText("Nice cafe\u0301 \U0001F44D\U0001F3FD");
        scene.Step(1f / 60f);

        Assert.Equal("anna@example.com", email.Value);
        Assert.False(email.Placeholder.Enabled);
        Assert.Same(message, keyboard.Focused);
        Assert.Equal($"11 / {TextFieldTestScene.MESSAGE_LIMIT}", scene.Find("Counter")!.GetComponent<Text>()!.Value);

        Tap(scene, pointers, scene.Find("SendButton")!.GetComponent<Button>()!);
        Assert.Null(keyboard.Focused);
        Assert.Equal("Thanks, message received", form.Status!.Value);
    }

    private static void Tap(Scene scene, UiInputSystem pointers, Component target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        pointers.InjectPointerDown(centre);
        pointers.InjectPointerUp(centre);
        scene.Step(1f / 60f);
    }
}
