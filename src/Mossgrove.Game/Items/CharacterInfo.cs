/*
 * Stores one league's look and difficulty as a record that CharacterInfoProducer fills. Plain
 * properties are set through an initializer, while each bonus range can only be changed through
 * its setter method, which writes both ends together and returns the same instance so that calls
 * can be chained.
 */
using System.Numerics;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

/// <summary>
/// Presentation and difficulty of one league: shop colours, name key, where the ball sits, how hard
/// shots fly, and the ranges of extra obstacles and rings its levels get (minimum included,
/// maximum excluded).
/// </summary>
public sealed class CharacterInfo
{
    public int Id { get; set; }
    public LeagueType LeagueType { get; set; }
    public Vector3 BallStartPosition { get; set; }
    public Vector3 InGameBallScale { get; set; } = Vector3.One;
    public float ShotForceRate { get; set; } = 1f;
    public string TranslationKey { get; set; } = "";
    public string ShopBoxColor { get; set; } = "";
    public string ShopTopBoxColor { get; set; } = "";
    public string ShopPageBackColor { get; set; } = "";
    /// <summary>
    /// All six range ends stay 0 until their setter is called, which is how a league without a
    /// given bonus is expressed.
    /// </summary>
    public int ObstaclesBonusMinAmount { get; private set; }
    public int ObstaclesBonusMaxAmount { get; private set; }
    public int VerticalRingsMinAmount { get; private set; }
    public int VerticalRingsMaxAmount { get; private set; }
    public int RingsBonusMinAmount { get; private set; }
    public int RingsBonusMaxAmount { get; private set; }

    /// <summary>
    /// Writes the same number to both ends, so 2 stores a minimum of 2 and a maximum of 2.
    /// </summary>
    public CharacterInfo SetObstaclesBonusAmount(int amount) => SetObstaclesBonusAmount(amount, amount);

    public CharacterInfo SetObstaclesBonusAmount(int min, int max)
    {
        ObstaclesBonusMinAmount = min;
        ObstaclesBonusMaxAmount = max;
        return this;
    }

    public CharacterInfo SetVerticalRingsAmount(int amount) => SetVerticalRingsAmount(amount, amount);

    /// <summary>
    /// The ends are stored as given, without checking their order. With the maximum excluded, (0,
    /// 2) stands for 0 or 1 and (1, 3) for 1 or 2.
    /// </summary>
    public CharacterInfo SetVerticalRingsAmount(int min, int max)
    {
        VerticalRingsMinAmount = min;
        VerticalRingsMaxAmount = max;
        return this;
    }

    public CharacterInfo SetRingsBonusAmount(int amount) => SetRingsBonusAmount(amount, amount);

    public CharacterInfo SetRingsBonusAmount(int min, int max)
    {
        RingsBonusMinAmount = min;
        RingsBonusMaxAmount = max;
        return this;
    }
}
