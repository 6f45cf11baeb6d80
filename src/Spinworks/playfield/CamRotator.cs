using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Sways its object to and fro about an axis that drifts between its forward and right directions.</summary>
public sealed class CamRotator : Component
{
    public float forwardRatio = 2f;
    public float rightRatio = 1f;
    public bool goingFirst = true;

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (goingFirst)
        {
            forwardRatio += 1.5f * dt;
            rightRatio += dt;
            if (forwardRatio > 3f) goingFirst = false;
        }
        else
        {
            forwardRatio -= 2f * dt;
            rightRatio -= 1.5f * dt;
            if (forwardRatio < -3.5f) goingFirst = true;
        }
        var axis = rightRatio * transform.right + forwardRatio * transform.forward;
        if (axis.LengthSquared() > 1e-12f) transform.Rotate(axis, 5f * dt);
    }
}
