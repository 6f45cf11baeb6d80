/*
 * Makes the prefab whose factory builds one ball: the scaled sphere, its two children, then the
 * BallData that carries the three materials. The children inherit the ball's scale, so their
 * offsets are in ball diameters.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>The ball: a sphere with a glint (child 0) and the amount it last earned floating over it (child 1).</summary>
public static class BallTemplate
{
    public const float Diameter = 0.4f;

    public static Prefab Create(FieldLooks looks) => new("Ball", engine =>
    {
        var ball = engine.CreateObject("Ball");
        ball.transform.localScale = Vector3.One * Diameter;
        MeshRenderer.Add(ball, Shape.Sphere, looks.BallStandard);

        MeshRenderer.AddChild(engine, "Shine", ball.transform, LocalPose.At(-0.2f, 0.28f, -0.2f).Scaled(0.3f), Shape.Sphere, looks.BallShine);

        // Created after the glint, which keeps it child 1. Its height of 1.1 becomes 1.1 * 0.4 =
        // 0.44 above the ball's centre.
        var amount = engine.CreateObject("Amount", ball.transform);
        amount.transform.localPosition = new Vector3(0, 1.1f, 0);
        amount.AddComponent(new Label3D { fontSize = 18f, color = Color.White });
        amount.AddComponent<AmountLifetime>();
        amount.SetActive(false);

        ball.AddComponent(new BallData { standardMat = looks.BallStandard, greenMat = looks.BallGreen, purpleMat = looks.BallPurple });
        return ball;
    });
}
