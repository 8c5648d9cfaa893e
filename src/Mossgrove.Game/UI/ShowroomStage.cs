using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>A 3D row of league boxes with their characters, out of the game camera's sight, with a camera and a light of its own.</summary>
public sealed record ShowroomStage(SceneObject Holder, IReadOnlyList<CharacterShopComponent> Boxes, Camera Camera, DirectionalLight Light);
