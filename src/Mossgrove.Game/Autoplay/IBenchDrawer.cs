using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Autoplay;

/// <summary>Draws one bench frame of a scene and presents it; says what the frame handed the GPU.</summary>
public interface IBenchDrawer
{
    (int DrawCalls, int Triangles) Draw(Scene scene);
}
