namespace Spinworks.Platform;

/// <summary>A keyframe: time, value and the in and out tangents (slopes) at it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A curve through keyframes with cubic Hermite segments; outside the keys it holds the end values.</summary>
public sealed class AnimationCurve(params Keyframe[] keys)
{
    private readonly Keyframe[] _keys = keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        int i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }
}
