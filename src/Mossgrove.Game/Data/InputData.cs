/*
 * Hands its key and the default -1 to the base record; the property and SetInputType both end in
 * the base's Value, so they store alike.
 */
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>The chosen shot mechanic; -1 until the first choice.</summary>
public sealed class InputData : DirectKeyRecord
{
    public const string INPUT_TYPE = "InputType";

    public InputData(PreferenceStore store)
        : base(store, INPUT_TYPE, -1)
    {
    }

    public int InputType
    {
        get => Value;
        set => Value = value;
    }

    public void SetInputType(int value) => InputType = value;
}
