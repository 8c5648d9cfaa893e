/*
 * Walks a scene's object tree depth first and sorts its drawable components into lists by kind.
 * Gather empties the previous frame's results, Visit descends through the active objects, and
 * Collect files each enabled component. The scene view's camera and light are applied after the
 * walk, and the transparent sort comes last because it measures from the final camera. The exposed
 * lists are the queue's own, so their contents last only until the next Gather.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// What one frame draws, gathered from the active part of a scene: the camera and light the
/// scene's <see cref="SceneView"/> chose (else the first active ones), opaque and transparent renderers (transparent ones far to near from the camera),
/// world texts, particle emitters and trails. The lists are reused, so gathering does not allocate.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _transparent = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<WorldText> _texts = new();
    // Cached once: sorting through an IComparer would wrap it in a new delegate every frame.
    private readonly Comparison<MeshRenderer> _farToNear;
    /// <summary>
    /// Set just before the sort, since the comparison can take only the two renderers as arguments.
    /// </summary>
    private Vector3 _eye;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to an instance method.
    /// </summary>
    public RenderQueue() => _farToNear = CompareFarToNear;

    public Camera? Camera { get; private set; }

    public DirectionalLight? Light { get; private set; }

    public IReadOnlyList<MeshRenderer> Opaque => _opaque;

    public IReadOnlyList<MeshRenderer> Transparent => _transparent;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public IReadOnlyList<WorldText> Texts => _texts;

    public void Gather(Scene scene)
    {
        _opaque.Clear();
        _transparent.Clear();
        _emitters.Clear();
        _trails.Clear();
        _texts.Clear();
        Camera = null;
        Light = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }

        if (scene.GetSystem<SceneView>() is { } view)
        {
            // A chosen camera that is missing, inactive or disabled leaves the one found by the
            // walk in place.
            Camera = Usable(view.Camera) ?? Camera;
            Light = Usable(view.Light) ?? Light;
        }

        // With no camera there is no eye to measure from, so transparent renderers stay in the
        // order they were visited.
        if (Camera != null)
        {
            _eye = Camera.ViewPosition;
            _transparent.Sort(_farToNear);
        }
    }

    private void Visit(SceneObject sceneObject)
    {
        // Returning here skips the whole subtree, so checking ActiveSelf is enough: a child is
        // reached only through active parents.
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Collect(components[i]);
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject);
        }
    }

    private void Collect(Component component)
    {
        if (!component.Enabled)
        {
            return;
        }

        switch (component)
        {
            case MeshRenderer renderer when renderer.Visible && renderer.Mesh != null && renderer.Material != null:
                (renderer.Material.Transparent ? _transparent : _opaque).Add(renderer);
                break;
            case ParticleEmitter emitter when emitter.AliveCount > 0:
                _emitters.Add(emitter);
                break;
            case TrailRenderer trail when trail.Count > 1:
                _trails.Add(trail);
                break;
            case WorldText text when text.Value.Length > 0:
                _texts.Add(text);
                break;
            // The guard makes the first enabled camera in visiting order win; later ones match no
            // case and are passed over.
            case Camera camera when Camera == null:
                Camera = camera;
                break;
            case DirectionalLight light when Light == null:
                Light = light;
                break;
        }
    }

    /// <summary>
    /// The view's choice does not come from the walk, so its active state is checked here.
    /// </summary>
    private static T? Usable<T>(T? chosen) where T : Component => chosen is { IsActiveAndEnabled: true } ? chosen : null;

    /// <summary>
    /// Comparing y with x reverses the order: with x 2 units away and y 3, 9 against 4 is positive,
    /// so x sorts after y. Squared distances order the same as real ones and save the square root.
    /// </summary>
    private int CompareFarToNear(MeshRenderer x, MeshRenderer y) =>
        Vector3.DistanceSquared(y.Transform.Position, _eye).CompareTo(Vector3.DistanceSquared(x.Transform.Position, _eye));
}
