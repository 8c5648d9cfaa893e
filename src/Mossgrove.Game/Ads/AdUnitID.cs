namespace Mossgrove.Game.Ads;

/// <summary>An ad unit's name and its id on each mobile platform; the desktop uses the Android one.</summary>
public sealed record AdUnitID(string Placement, string Android, string IOS)
{
    public string GetAdUnit() => Android;
}
