namespace Mossgrove.Platform.Physics;

/// <summary>A pair that began or ended touching in the last step.</summary>
internal readonly record struct ContactEvent(ContactRecord Contact, bool Began)
{
    /// <summary>Ends before beginnings, then by pair: the same order on every run.</summary>
    public static int Compare(ContactEvent x, ContactEvent y)
    {
        if (x.Began != y.Began)
        {
            return x.Began ? 1 : -1;
        }

        return x.Contact.Key.CompareTo(y.Contact.Key);
    }
}
