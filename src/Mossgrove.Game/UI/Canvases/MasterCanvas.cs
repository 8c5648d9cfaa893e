using Mossgrove.Game.UI.Debug;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Canvases;

/// <summary>
/// The canvas that outlives scene rebuilds; each new scene hands its interface over to it, and
/// the interface handed over last goes when the next one arrives.
/// </summary>
public sealed class MasterCanvas : Component
{
    public const string OBJECT_NAME = "ScreensCanvas";

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>What goes when the next scene hands its interface over.</summary>
    public List<SceneObject> ObjectsToDestroy { get; } = [];

    public bool HoldsDebugMenu => GetComponentInChildren<DebugMenu>(includeInactive: true) != null;

    /// <summary>The scene's master canvas, made on first use and kept through rebuilds.</summary>
    public static MasterCanvas FindOrCreate(Scene scene)
    {
        if (scene.FindComponent<MasterCanvas>(includeInactive: true) is { } kept)
        {
            return kept;
        }

        var holder = scene.CreateObject(OBJECT_NAME);
        holder.SurvivesRebuild = true;
        return holder.AddComponent<MasterCanvas>();
    }

    protected override void Awake() => Canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    public void DestroyContents()
    {
        foreach (var target in ObjectsToDestroy)
        {
            Scene.Destroy(target);
        }

        ObjectsToDestroy.Clear();
    }

    /// <summary>Removes everything under the canvas.</summary>
    public void CleanItUp()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Scene.Destroy(Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>The handed-over interface draws where, and at the size, its own canvas would have drawn it.</summary>
    public void TakeDrawingOf(Canvas canvas)
    {
        Canvas.SetScreenSize(canvas.ScreenSize.X, canvas.ScreenSize.Y);
        Canvas.SortOrder = canvas.SortOrder;
        Canvas.UnderScene = canvas.UnderScene;
    }
}
