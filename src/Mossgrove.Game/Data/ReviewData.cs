using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>Whether the rate-us dialog was already shown (1) or not (0).</summary>
public sealed class ReviewData
{
    public const string REVIEW_REQUEST_SHOWN = "ReviewRequestShown";

    private readonly DirectIntKey _reviewRequestShown;

    public ReviewData(PreferenceStore store)
    {
        _reviewRequestShown = new DirectIntKey(store, REVIEW_REQUEST_SHOWN, 0);
    }

    public int ReviewRequestShown
    {
        get => _reviewRequestShown.Value;
        set => _reviewRequestShown.Value = value;
    }

    public void SaveInitialData() => _reviewRequestShown.SaveInitialData();

    public bool CanShowRequestReview() => ReviewRequestShown == 0;

    public void ShowRequestReview() => ReviewRequestShown = 1;
}
