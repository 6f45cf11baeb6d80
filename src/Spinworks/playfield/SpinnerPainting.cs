using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>A coloured trail that drifts up and down its local height while the spinner travels.</summary>
public sealed class SpinnerPainting : Component
{
    public bool goingDown = true;
    public float minY = 3f;
    public float maxY = 11f;

    /// <summary>Signed speed along the local up axis, units per second.</summary>
    public float speed = -3f;

    public List<Gradient> colors = [];
    public TrailRenderer tr = null!;

    public override void Start()
    {
        if (colors.Count > 0) tr.colorGradient = colors[Rng.Range(0, colors.Count)];
        minY = Rng.Range(1.5f, 8f);
        speed = Rng.Range(-1f, -0.1f);
    }

    public override void Update()
    {
        float y = transform.localPosition.Y;
        if (goingDown)
        {
            if (y > minY) transform.localPosition += Vector3.UnitY * speed * Time.deltaTime;
            else goingDown = false;
        }
        else
        {
            if (y < maxY) transform.localPosition -= Vector3.UnitY * speed * Time.deltaTime;
            else goingDown = true;
        }
    }
}
