using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// How the window shows an animator's latest trigger: its object's shapes swell and settle back for a moment,
/// about the object's own position.
/// </summary>
public static class AnimatorPulse
{
    public const double Seconds = 0.35;
    public const float Swell = 0.18f;

    /// <summary>The factor for a trigger <paramref name="ageSeconds"/> old: 1 before and after the pulse.</summary>
    public static float Factor(double ageSeconds) =>
        ageSeconds is >= 0 and < Seconds ? 1f + Swell * MathF.Sin((float)(Math.PI * ageSeconds / Seconds)) : 1f;

    /// <summary><paramref name="world"/> scaled about the animator's object when a trigger is fresh.</summary>
    public static Matrix4x4 Apply(Matrix4x4 world, MeshRenderer mesh) => Apply(world, mesh.GetComponentInParent<Animator>());

    /// <summary><paramref name="world"/> scaled about <paramref name="animator"/>'s object (the one over the shape, if any) when a trigger is fresh.</summary>
    public static Matrix4x4 Apply(Matrix4x4 world, Animator? animator)
    {
        if (animator is null) return world;
        float f = Factor(animator.gameObject.Engine.Clock.GameTimeSeconds - animator.LastTriggerGameTime);
        if (f == 1f) return world;
        var centre = animator.transform.position;
        return world * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(f) * Matrix4x4.CreateTranslation(centre);
    }
}
