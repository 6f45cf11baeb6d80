namespace Spinworks.Desktop;

/// <summary>
/// When the next frame may start: one frame period after the last one started, so the rate holds exactly over
/// time. A frame that ran late is followed at once, and the period counts from there: no burst to catch up.
/// </summary>
public sealed class FramePacer
{
    private double _next = double.NaN;

    /// <summary>Seconds to wait at <paramref name="now"/> before the next frame at <paramref name="fps"/> a second (0 or less: none).</summary>
    public double WaitAt(double now, int fps)
    {
        if (fps <= 0)
        {
            _next = now;
            return 0;
        }
        double period = 1.0 / fps;
        _next = double.IsNaN(_next) ? now + period : _next + period;
        if (_next < now) _next = now;
        return _next - now;
    }
}
