using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>Names the stage being played ("STAGE 2"), apart from the experience level, which starts over on each stage.</summary>
public sealed class StageText : Component
{
    public Label label = null!;

    public override void Start() => label.text = "STAGE " + (Settings.GetInt(Keys.CLevel, 0) + 1).ToString(CultureInfo.InvariantCulture);
}
