using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>A shot controller: a plain object fed the input object's pointer events.</summary>
public abstract class BaseInputControllerNonMB
{
    /// <summary>A release this close (squared pixels) to the press counts as at the press point.</summary>
    public const float SAME_POINT_SQUARED_DISTANCE = 1e-10f;

    private bool _controlStartRaisedByPress;

    protected BaseInputControllerNonMB(IInputHost host, ZelvoraSettings settings)
    {
        Host = host;
        Settings = settings;
    }

    protected IInputHost Host { get; }

    protected ZelvoraSettings Settings { get; }

    public abstract void OnBeginDrag(PointerEventData eventData);

    public abstract void OnDrag(PointerEventData eventData);

    public abstract void OnEndDrag(PointerEventData eventData);

    public abstract void OnPointerDown(PointerEventData eventData);

    public abstract void OnPointerUp(PointerEventData eventData);

    public abstract void StagePassed();

    public abstract void ResetState();

    /// <summary>A press starts the aim: the gesture is reported to the game.</summary>
    protected void RaiseControlStartOnPress()
    {
        Host.BallControlStart();
        _controlStartRaisedByPress = true;
    }

    /// <summary>
    /// A begin-drag starts the aim too, but the platform sends it after the press of the same
    /// touch: it reports the gesture only where no press did.
    /// </summary>
    protected void RaiseControlStartOnBeginDrag()
    {
        if (!_controlStartRaisedByPress)
        {
            Host.BallControlStart();
        }

        _controlStartRaisedByPress = false;
    }

    protected float PowerAt(Vector2 start, Vector2 position, float maxForce) =>
        ShotPower.Compute(
            Host.ShotForceRate,
            maxForce,
            Settings.GameplaySettings.ShotInputSensitivity,
            Settings.PhysicsSettings.MaxPower,
            Host.Hypotenuse,
            Vector2.Distance(start, position));

    protected static bool IsAtPoint(Vector2 point, Vector2 position) =>
        Vector2.DistanceSquared(point, position) < SAME_POINT_SQUARED_DISTANCE;

    /// <summary>The unit vector of <paramref name="v"/> in screen axes; zero for no movement, where the power is zero too.</summary>
    protected static Vector3 Direction(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? new Vector3(v.X / length, v.Y / length, 0f) : Vector3.Zero;
    }
}
