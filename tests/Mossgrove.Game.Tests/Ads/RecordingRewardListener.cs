/*
 * Keeps each reported result in order, so tests can tell silence from false.
 */
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.Ads;

internal sealed class RecordingRewardListener : IRewardedAdResultListener
{
    public List<bool> Results { get; } = [];

    public void OnRewardedAdResult(bool success) => Results.Add(success);
}
