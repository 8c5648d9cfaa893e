using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The board's looks: the normal decoration or the final field's special one, and the glass
/// pane that a dunk can shatter into a fresh broken copy.
/// </summary>
public sealed class BasketView : Component
{
    public SceneObject? NormalVisuals { get; set; }

    public SceneObject? SpecialVisuals { get; set; }

    public SceneObject? NormalGlass { get; set; }

    /// <summary>Makes a broken-glass copy under the given parent, at its origin.</summary>
    public Func<Scene, Transform, SceneObject>? BrokenGlassTemplate { get; set; }

    public Transform? DestroyedGlassParent { get; set; }

    public SceneObject? LastInstance { get; private set; }

    public void SetupLook(bool isFinal)
    {
        NormalVisuals?.SetActive(!isFinal);
        SpecialVisuals?.SetActive(isFinal);
    }

    public void DestroyGlass()
    {
        SetupLook(true);
        NormalGlass?.SetActive(false);
        DestroyLastInstance();
        if (BrokenGlassTemplate != null && DestroyedGlassParent != null)
        {
            LastInstance = BrokenGlassTemplate(Scene, DestroyedGlassParent);
        }
    }

    public void Cleanup()
    {
        NormalGlass?.SetActive(true);
        DestroyLastInstance();
    }

    private void DestroyLastInstance()
    {
        if (LastInstance != null)
        {
            Scene.Destroy(LastInstance);
            LastInstance = null;
        }
    }
}
