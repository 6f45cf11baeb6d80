using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>
/// Writes a spinner's level on it, so levels are told apart by more than their colour (fifteen colours are too
/// many to tell apart for many players). Rebuilt only when the level changes.
/// </summary>
public sealed class SpinnerLevelLabel : Component
{
    public SpinnerData data = null!;
    public Label3D label = null!;

    private int _shown = -1;

    public override void Update()
    {
        if (data.level == _shown) return;
        _shown = data.level;
        label.text = data.level.ToString(CultureInfo.InvariantCulture);
    }
}
