using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A mesh that passed the view test this frame, with what drawing it needs worked out once: the
/// copy of the renderer's mesh detailed enough for its size on screen, and for opaque meshes, drawn
/// in the order of <paramref name="Reach"/>, how far from the eye they extend.
/// </summary>
internal readonly record struct VisibleMesh(MeshRenderer Renderer, MeshData Mesh, Matrix4x4 Model, float HullWidth, float MinHullPerDepth, float Reach);
