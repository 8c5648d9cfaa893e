using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Core;

/// <summary>
/// A list of components that may be added to or removed from while it is being walked:
/// additions wait for the next walk, removals leave a hole that is closed afterwards.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> _items = new();
    private readonly List<Component> _added = new();
    private bool _walking;
    private bool _hasHoles;

    public void Add(Component component)
    {
        if (_walking)
        {
            _added.Add(component);
        }
        else
        {
            _items.Add(component);
        }
    }

    public void Remove(Component component)
    {
        if (_added.Remove(component))
        {
            return;
        }

        var index = _items.IndexOf(component);
        if (index < 0)
        {
            return;
        }

        if (_walking)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void ForEach(Action<Component> call)
    {
        _walking = true;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var component = _items[i];
                if (component != null)
                {
                    CallGuarded(call, component);
                }
            }
        }
        finally
        {
            _walking = false;
            if (_hasHoles)
            {
                _items.RemoveAll(static c => c == null);
                _hasHoles = false;
            }

            if (_added.Count > 0)
            {
                _items.AddRange(_added);
                _added.Clear();
            }
        }
    }

    /// <summary>A failing component is logged and skipped for this frame, so one fault does not stop the game.</summary>
    private static void CallGuarded(Action<Component> call, Component component)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name} on {component.Name} failed");
        }
    }
}
