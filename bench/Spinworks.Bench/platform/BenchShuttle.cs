using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Bench.Platform;

/// <summary>Swings its object to and fro along x, so its trigger volume crosses the others now and then.</summary>
public sealed class BenchShuttle : Component, IContactCounter
{
    public Vector3 home;
    public float amplitude = 6f;
    public float radiansPerSecond = 2f;
    private float _phase;

    public int Contacts { get; private set; }

    public override void Update()
    {
        _phase += radiansPerSecond * Time.deltaTime;
        transform.position = home + new Vector3(amplitude * MathF.Sin(_phase), 0, 0);
    }

    public override void OnTriggerEnter(TriggerVolume other) => Contacts++;
}
