using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Turns every spinner of one wheel round the wheel's up axis, each at its own rate.</summary>
public sealed class SimpleRotator : Component
{
    /// <summary>The wheel's base turning speed in degrees per second.</summary>
    public float rotateSpeed = 30f;

    /// <summary>The wheel's spinners; a spinner's index here is its slot when the wheels are saved.</summary>
    public List<Transform> spinners = [];

    // Each spinner's level data as last found, by position in the list: looked up again only for a new spinner there.
    private readonly List<(Transform Spinner, SpinnerData? Data)> _data = [];

    // Each slot's last step and its turn: the step stays the same from frame to frame once the tap bar has run down.
    private (int StepBits, Quaternion Turn)[] _turns = [];

    public override void Update()
    {
        float rMulti = UIManager.Instance?.rMulti ?? 1f;
        float adRotateSpeed = UIHandler.adRotateSpeed;
        float dt = Time.deltaTime;
        for (int i = 0; i < spinners.Count; i++)
        {
            var spinner = spinners[i];
            float speedRatio = DataOf(i, spinner)?.speedRatio ?? 1f;
            float step = rotateSpeed * dt * speedRatio * rMulti * adRotateSpeed;
            // The step goes on the y angle alone. Yaw is the last of the three Euler turns, so adding to it is a
            // turn about the wheel's up axis after the rest, with no round trip through the angles.
            spinner.localRotation = Quaternion.Normalize(Quaternion.Concatenate(spinner.localRotation, TurnOf(i, step)));
        }
    }

    private Quaternion TurnOf(int index, float step)
    {
        if (_turns.Length <= index) Array.Resize(ref _turns, Math.Max(index + 1, _turns.Length * 2));
        int bits = BitConverter.SingleToInt32Bits(step);
        ref var known = ref _turns[index];
        // A slot not used yet holds no turn at all (every part zero), whatever its step says.
        if (known.StepBits != bits || known.Turn == default) known = (bits, Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 180f));
        return known.Turn;
    }

    /// <summary>The level data of the spinner in slot <paramref name="index"/>, as GetComponent finds it.</summary>
    internal SpinnerData? DataAt(int index) => DataOf(index, spinners[index]);

    private SpinnerData? DataOf(int index, Transform spinner)
    {
        while (_data.Count <= index) _data.Add((null!, null));
        var (known, data) = _data[index];
        if (ReferenceEquals(known, spinner) && data is { IsDestroyed: false }) return data;
        data = spinner.gameObject.GetComponent<SpinnerData>();
        _data[index] = (spinner, data);
        return data;
    }

    public void AddSpinner(Transform t) => spinners.Add(t);

    /// <summary>Adds a spinner and gives it a level the way <see cref="SpinnerData.SetLevel"/> does.</summary>
    public void AddSpinner(Transform t, int level)
    {
        spinners.Add(t);
        t.gameObject.GetComponent<SpinnerData>()?.SetLevel(level);
    }

    public void RemoveASpinner(Transform spinner) => spinners.Remove(spinner);

    /// <summary>Takes the spinner in slot <paramref name="spinNo"/> off the wheel and back to the pool.</summary>
    public void RemoveASpinner(int spinNo)
    {
        var spinner = spinners[spinNo];
        spinners.RemoveAt(spinNo);
        Pool.Despawn(spinner.gameObject);
    }

    public List<Transform> GetRotators() => spinners;
}
