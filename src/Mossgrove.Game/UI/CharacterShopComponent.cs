using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One league's box in the showroom: tinted with the league's colours, named on its front, with its character standing on it once the camera has come near.</summary>
public sealed class CharacterShopComponent : Component
{
    private Func<Animator?>? _buildCharacter;

    public LeagueType LeagueType { get; private set; }

    public MeshRenderer Box { get; private set; } = null!;

    public MeshRenderer BoxTop { get; private set; } = null!;

    public WorldText LeagueName { get; private set; } = null!;

    /// <summary>The character's animator once <see cref="BuildCharacter"/> has stood it on the box; null before.</summary>
    public Animator? CharAnimator { get; private set; }

    public bool HasCharacter => _buildCharacter == null;

    internal void Bind(MeshRenderer box, MeshRenderer boxTop, WorldText leagueName, Func<Animator?> buildCharacter)
    {
        Box = box;
        BoxTop = boxTop;
        LeagueName = leagueName;
        _buildCharacter = buildCharacter;
    }

    /// <summary>Stands the character on the box, the first time only: the showroom builds a box's character when its camera first comes near.</summary>
    public void BuildCharacter()
    {
        if (_buildCharacter is not { } build)
        {
            return;
        }

        _buildCharacter = null;
        CharAnimator = build();
    }

    public void Dress(LeagueType leagueType, UiColor box, UiColor lid, string name)
    {
        LeagueType = leagueType;
        Box.Material!.Color = new Vector4(box.R, box.G, box.B, 1f);
        BoxTop.Material!.Color = new Vector4(lid.R, lid.G, lid.B, 1f);
        LeagueName.Value = name;
    }
}
