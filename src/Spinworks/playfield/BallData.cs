using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>A ball's special state: green pays more, purple doubles the experience of a delivery.</summary>
public sealed class BallData : Component
{
    /// <summary>Income factor: 1.0 for a plain ball, 1.2 for a green one.</summary>
    public float isGreen = 1f;

    /// <summary>1 for a purple ball, 0 otherwise.</summary>
    public int isPurple;

    public Material standardMat = null!;
    public Material greenMat = null!;
    public Material purpleMat = null!;

    private MeshRenderer Mesh => GetComponent<MeshRenderer>()!;

    // A ball comes out of the pool plain.
    public override void OnEnable()
    {
        Mesh.SetMaterials([standardMat]);
        isGreen = 1f;
        isPurple = 0;
    }

    public void MakeGreen()
    {
        isGreen = 1.2f;
        Mesh.SetMaterials([greenMat]);
    }

    public void MakePurple()
    {
        isPurple = 1;
        Mesh.SetMaterials([purpleMat]);
    }

    public bool IsGreen => isGreen == 1.2f;

    public bool IsPurple => isPurple == 1;
}
