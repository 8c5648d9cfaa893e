/*
 * Makes a one-time gate of a stored integer: CanShowRequestReview holds while it is 0, and
 * ShowRequestReview sets it to 1.
 */
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>Whether the rate-us dialog was already shown (1) or not (0).</summary>
public sealed class ReviewData : DirectKeyRecord
{
    public const string REVIEW_REQUEST_SHOWN = "ReviewRequestShown";

    public ReviewData(PreferenceStore store)
        : base(store, REVIEW_REQUEST_SHOWN, 0)
    {
    }

    public int ReviewRequestShown
    {
        get => Value;
        set => Value = value;
    }

    public bool CanShowRequestReview() => ReviewRequestShown == 0;

    /// <summary>
    /// Only records the showing; opening the dialog is left to the caller.
    /// </summary>
    public void ShowRequestReview() => ReviewRequestShown = 1;
}
