using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Animation;

/// <summary>One animator's parameter values, held as floats (bools and triggers as 0 or 1).</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, AnimatorParameterType> _types = new();
    private readonly Dictionary<string, float> _values = new();

    public void Reset(AnimatorController? controller)
    {
        _types.Clear();
        _values.Clear();
        if (controller == null)
        {
            return;
        }

        // By index: a controller is set again with every level, and walking the list as an interface makes an enumerator.
        var parameters = controller.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            _types[parameters[i].Name] = parameters[i].Type;
            _values[parameters[i].Name] = parameters[i].DefaultValue;
        }
    }

    public void Set(string name, AnimatorParameterType type, float value)
    {
        if (!_types.TryGetValue(name, out var declared) || declared != type)
        {
            Log.Warning($"Animator has no {type} parameter \"{name}\"");
            return;
        }

        _values[name] = value;
    }

    public float Get(string name) => _values.GetValueOrDefault(name);

    public bool AllMet(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!_values.TryGetValue(condition.Parameter, out var value) || !condition.IsMet(value))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the triggers a taken transition relied on.</summary>
    public void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            var name = conditions[i].Parameter;
            if (_types.GetValueOrDefault(name) == AnimatorParameterType.Trigger)
            {
                _values[name] = 0f;
            }
        }
    }
}
