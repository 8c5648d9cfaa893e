namespace Mossgrove.Game.Input;

/// <summary>
/// Drag length to shot power, in single precision so every platform computes the same figure:
/// linear in the drag, reaching the cap rate × maxForce at a drag of
/// hypotenuse / (sensitivity × rate × maxPower) pixels.
/// </summary>
public static class ShotPower
{
    public static float Compute(float rate, float maxForce, float sensitivity, float maxPower, float hypotenuse, float dragDistance)
    {
        var cap = rate * maxForce;
        var raw = cap * (sensitivity * dragDistance) / (hypotenuse / (rate * maxPower));
        return raw > cap ? cap : raw;
    }

    /// <summary>The drag at which the power reaches its cap.</summary>
    public static float CapDistance(float rate, float sensitivity, float maxPower, float hypotenuse) =>
        hypotenuse / (sensitivity * rate * maxPower);
}
