/*
 * Checks which renderers and which camera the queue collects from a scene, and in what order. The
 * tests build small scenes through AddRenderer, call Gather and compare the opaque and transparent
 * lists with the expected objects. The last test repeats stepping and gathering to prove that the
 * frame loop stops allocating once its buffers have grown.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class RenderQueueTests
{
    private static readonly MeshData _mesh = MeshFactory.Box(Vector3.One);

    [Fact]
    public void Gather_SkipsHiddenObjectsTheirChildrenAndDisabledRenderers()
    {
        var scene = new Scene();
        var shown = AddRenderer(scene, "shown", null, Vector3.Zero, transparent: false);
        var hidden = AddRenderer(scene, "hidden", null, Vector3.Zero, transparent: false);
        AddRenderer(scene, "child", hidden.Transform, Vector3.Zero, transparent: false);
        // Only the parent is switched off, so the child can be skipped only if the queue respects
        // the state of its ancestors.
        hidden.SceneObject.SetActive(false);
        // Enabled and Visible are separate switches, and either one alone must keep a renderer
        // out.
        AddRenderer(scene, "disabled", null, Vector3.Zero, transparent: false).Enabled = false;
        AddRenderer(scene, "invisible", null, Vector3.Zero, transparent: false).Visible = false;
        var queue = new RenderQueue();

        queue.Gather(scene);

        Assert.Equal(new[] { shown }, queue.Opaque);
    }

    [Fact]
    public void Gather_SortsTransparentFarToNear_FromTheFirstActiveCamera()
    {
        var scene = new Scene();
        // Created before the working camera, so a queue that simply took the first camera would
        // pick this one.
        var inactiveCamera = scene.CreateObject("off");
        inactiveCamera.AddComponent<Camera>();
        inactiveCamera.SetActive(false);
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        // Added in the order 2, 9, 5 along Z, which is neither ascending nor descending, so the
        // expected 9, 5, 2 can come only from sorting by distance.
        var near = AddRenderer(scene, "near", null, new Vector3(0f, 0f, 2f), transparent: true);
        var far = AddRenderer(scene, "far", null, new Vector3(0f, 0f, 9f), transparent: true);
        var middle = AddRenderer(scene, "middle", null, new Vector3(0f, 0f, 5f), transparent: true);
        var queue = new RenderQueue();

        queue.Gather(scene);

        Assert.Same(camera, queue.Camera);
        Assert.Equal(new[] { far, middle, near }, queue.Transparent);
        Assert.Empty(queue.Opaque);
    }

    [Fact]
    public void GatherAndEffects_AllocateNothing_OnceWarm()
    {
        var scene = new Scene();
        scene.CreateObject("cam").AddComponent<Camera>();
        // Every other renderer is transparent, so both lists and the sort take part in the
        // measurement.
        for (var i = 0; i < 20; i++)
        {
            AddRenderer(scene, "r", null, new Vector3(i, 0f, i), transparent: i % 2 == 0);
        }

        var emitter = scene.CreateObject("fx").AddComponent<ParticleEmitter>();
        emitter.Rate = 30f;
        var trail = scene.CreateObject("trail").AddComponent<TrailRenderer>();
        var queue = new RenderQueue();
        // Warms up lists and first-use costs, which would otherwise be counted below.
        RunFrames(scene, queue, trail, 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(scene, queue, trail, 60);

        // The counter covers only the current thread. It is read as an argument, before the
        // assertion itself runs, so whatever the assertion allocates is not included.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void RunFrames(Scene scene, RenderQueue queue, TrailRenderer trail, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Moves the trail's object on each frame so that the trail has movement to follow; the
            // position starts again from zero on every call.
            trail.Transform.LocalPosition = new Vector3(i * 0.1f, 0f, 0f);
            scene.Step(1f / 60f);
            queue.Gather(scene);
        }
    }

    private static MeshRenderer AddRenderer(Scene scene, string name, Transform? parent, Vector3 position, bool transparent)
    {
        var sceneObject = scene.CreateObject(name, parent);
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        // Each renderer gets its own material, while the mesh is shared by all of them.
        renderer.Material = new Material(Vector4.One) { Transparent = transparent };
        return renderer;
    }
}
