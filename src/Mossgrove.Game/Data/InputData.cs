using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>The chosen shot mechanic; -1 until the first choice.</summary>
public sealed class InputData
{
    public const string INPUT_TYPE = "InputType";

    private readonly DirectIntKey _inputType;

    public InputData(PreferenceStore store)
    {
        _inputType = new DirectIntKey(store, INPUT_TYPE, -1);
    }

    public int InputType
    {
        get => _inputType.Value;
        set => _inputType.Value = value;
    }

    public void SaveInitialData() => _inputType.SaveInitialData();

    public void SetInputType(int value) => InputType = value;
}
