using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The objects of the camera rig: the look point with the camera's target point as its child, the camera and the sun.</summary>
public sealed record CameraRig(SceneObject LookPoint, Transform ShotStatePosition, Camera Camera, DirectionalLight Sun);
