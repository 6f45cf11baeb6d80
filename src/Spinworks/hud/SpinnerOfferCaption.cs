using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The caption of an extra-spinner side button: the level of the spinner it gives (the best merged level, or one
/// below it), so the two buttons that can stand together are told apart.
/// </summary>
public sealed class SpinnerOfferCaption : Component
{
    public Label caption = null!;

    /// <summary>Levels above (below, when negative) the best merged one.</summary>
    public int levelOffset;

    private int _shown = -1;

    public override void Update()
    {
        int level = Math.Max(1, Settings.GetInt(Keys.MaxMergeLevel, 0) + levelOffset);
        if (level == _shown) return;
        _shown = level;
        caption.text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }
}
