namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Sorts one frame's visible opaque meshes into groups that share a mesh and an untextured
/// material, each group drawn by one instanced call: a character's pairs of limbs, a net's
/// strands, a board's bolts. Groups come in the order of their nearest member, so the pass stays
/// roughly near to far; a textured mesh always draws alone. The lists are reused, so grouping
/// does not allocate once they have grown.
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

    public void Build(IReadOnlyList<VisibleMesh> meshes)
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
            var first = meshes[i].Renderer;
            if (first.Material!.Texture == null)
            {
                for (var j = i + 1; j < meshes.Count; j++)
                {
                    var other = meshes[j].Renderer;
                    if (!_taken[j] && ReferenceEquals(other.Mesh, first.Mesh) && ReferenceEquals(other.Material, first.Material))
                    {
                        _taken[j] = true;
                        _order.Add(j);
                    }
                }
            }

            _groups.Add((start, _order.Count - start));
        }
    }
}
