using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>
/// Named values a clip may animate on a component other than the transform, such as a
/// material's "_Color" or a canvas group's "alpha". Renderers and UI implement it; names they
/// do not know are ignored.
/// </summary>
public interface IAnimatedProperties
{
    float GetFloat(string property);

    void SetFloat(string property, float value);

    Color4 GetColor(string property);

    void SetColor(string property, Color4 value);
}
