using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Boosts;

/// <summary>The skill-card chooser as a level-up opens it.</summary>
public sealed partial class SelectiveHandler : Component
{
    public static SelectiveHandler? Instance { get; private set; }

    /// <summary>Opens the chooser. For now this marks it open; the screen and its deal come with the skill cards.</summary>
    public void SummonSelective() => UIHandler.isSelectiveActive = true;
}
