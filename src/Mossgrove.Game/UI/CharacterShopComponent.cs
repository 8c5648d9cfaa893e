using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One league's box in the showroom: tinted with the league's colours, named on its front, with its character standing on it.</summary>
public sealed class CharacterShopComponent : Component
{
    public LeagueType LeagueType { get; private set; }

    public MeshRenderer Box { get; private set; } = null!;

    public MeshRenderer BoxTop { get; private set; } = null!;

    public WorldText LeagueName { get; private set; } = null!;

    public Animator? CharAnimator { get; private set; }

    internal void Bind(MeshRenderer box, MeshRenderer boxTop, WorldText leagueName, Animator? character)
    {
        Box = box;
        BoxTop = boxTop;
        LeagueName = leagueName;
        CharAnimator = character;
    }

    public void Dress(LeagueType leagueType, UiColor box, UiColor lid, string name)
    {
        LeagueType = leagueType;
        Box.Material!.Color = new Vector4(box.R, box.G, box.B, 1f);
        BoxTop.Material!.Color = new Vector4(lid.R, lid.G, lid.B, 1f);
        LeagueName.Value = name;
    }
}
