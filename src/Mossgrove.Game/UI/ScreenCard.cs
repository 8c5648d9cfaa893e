using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>An end screen's frame: a dimmed full-screen layer, a content holder that pops in, and its white card.</summary>
internal sealed record ScreenCard(SceneObject Root, SceneObject Content, Image Card, PanelTransition Transition)
{
    public static ScreenCard Build(SceneObject parent, string name, Vector2 cardSize)
    {
        var root = ScreenElements.Layer(parent, name, dimmed: true);
        var content = Ads.Views.AdViewElements.Stretched(root, "Content").SceneObject;
        var card = ScreenElements.Card(content, "Card", new Vector2(0f, -40f), cardSize);
        var transition = root.AddComponent<PanelTransition>();
        transition.Bind(root.GetComponent<CanvasGroup>()!, content.Transform);
        root.SetActive(false);
        return new ScreenCard(root, content, card, transition);
    }

    public SceneObject CardObject => Card.SceneObject;
}
