namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Slides across the throw, local z from startEndPos to −startEndPos and back, at a fixed height.</summary>
public sealed class VerticalObstacle : PingPongObstacle
{
    public float obstacleHeightPosition;
    public float startEndPos = 2.5f;

    protected override void Apply(float share)
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(local.X, obstacleHeightPosition, startEndPos - 2f * startEndPos * share);
    }
}
