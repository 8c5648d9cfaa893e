namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Sorts one frame's visible meshes into groups that share a mesh and an untextured material of the
/// same look, each group drawn by one instanced call: a character's pairs of limbs, a net's strands,
/// a board's bolts, an aim guide's dots. Opaque groups come in the order of their nearest member, so
/// the pass stays roughly near to far; where the order is the look, as for blended meshes, only
/// neighbours without a hull join, since a hull is drawn just before its own mesh. A textured mesh
/// always draws alone. The lists are reused, so grouping does not allocate once they have grown.
/// </summary>
internal sealed class InstanceGroups
{
    private readonly List<int> _order = new();
    private readonly List<(int Start, int Count)> _groups = new();
    private readonly List<bool> _taken = new();

    public int Count => _groups.Count;

    /// <summary>Where the group's members start in <see cref="Member"/>'s order, and how many it has.</summary>
    public (int Start, int Count) this[int group] => _groups[group];

    /// <summary>The index into the grouped list of the mesh at <paramref name="position"/> of the grouped order.</summary>
    public int Member(int position) => _order[position];

    public void Build(IReadOnlyList<VisibleMesh> meshes, bool keepOrder = false)
    {
        _order.Clear();
        _groups.Clear();
        _taken.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            _taken.Add(false);
        }

        for (var i = 0; i < meshes.Count; i++)
        {
            if (_taken[i])
            {
                continue;
            }

            var start = _order.Count;
            _order.Add(i);
            var first = meshes[i];
            if (first.Renderer.Material!.Texture == null && !(keepOrder && first.HullWidth > 0f))
            {
                for (var j = i + 1; j < meshes.Count; j++)
                {
                    var joins = !_taken[j] && DrawTogether(first, meshes[j]);
                    if (joins)
                    {
                        _taken[j] = true;
                        _order.Add(j);
                    }
                    else if (keepOrder)
                    {
                        break;
                    }
                }
            }

            _groups.Add((start, _order.Count - start));
        }
    }

    private static bool DrawTogether(in VisibleMesh first, in VisibleMesh other) =>
        ReferenceEquals(other.Mesh, first.Mesh) && other.Renderer.Material!.DrawsLike(first.Renderer.Material!);
}
