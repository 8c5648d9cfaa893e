namespace Mossgrove.Game.Items;

/// <summary>What a gift box holds: a gem ball, or gems when no gem ball is left to give.</summary>
public readonly record struct GiftData(bool IsBallGift, int BallId, int GemsAmount)
{
    public static GiftData Ball(int id) => new(true, id, 0);

    public static GiftData Gems(int amount) => new(false, -1, amount);
}
