using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>One shader uniform by its location, found once by name, sent to the driver only when its value changes.</summary>
internal sealed class CachedUniform<T> where T : unmanaged, IEquatable<T>
{
    private readonly Shader _shader;
    private readonly int _location;
    private readonly ShaderUniformDataType _type;
    private T _value;
    private bool _sent;

    public CachedUniform(Shader shader, string name, ShaderUniformDataType type)
    {
        _shader = shader;
        _location = Raylib.GetShaderLocation(shader, name);
        _type = type;
    }

    public void Set(T value)
    {
        if (_location < 0 || (_sent && _value.Equals(value)))
        {
            return;
        }

        Raylib.SetShaderValue(_shader, _location, value, _type);
        _value = value;
        _sent = true;
    }
}
