using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The operator switches other managers read, one set per game, at their defaults.</summary>
public sealed class PanelSwitches
{
    public bool isAutoClick;
    public bool isAddRemoved;
    public bool isMaster;
    public Color changeBallColor = Color.White;
}
