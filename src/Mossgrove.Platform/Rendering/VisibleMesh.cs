using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>An opaque mesh that passed the view test this frame, with what drawing it needs worked out once.</summary>
internal readonly record struct VisibleMesh(MeshRenderer Renderer, Matrix4x4 Model, float HullWidth, float MinHullPerDepth, float DistanceSquared);
