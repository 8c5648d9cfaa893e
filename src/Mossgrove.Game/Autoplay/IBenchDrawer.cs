using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Autoplay;

/// <summary>Draws one bench frame of a scene and presents it; says what the frame handed the GPU.</summary>
public interface IBenchDrawer
{
    /// <summary>True once the drawer wants no more frames: the bench ends at the end of the level it is in.</summary>
    bool Finished { get; }

    (int DrawCalls, int Triangles) Draw(Scene scene);
}
