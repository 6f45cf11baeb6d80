using Spinworks.Platform;

namespace Spinworks.Boosts;

/// <summary>The skill-card chooser as a level-up opens it.</summary>
public sealed partial class SelectiveHandler : Component
{
    public static SelectiveHandler? Instance => Engine.Current?.Instances.Get<SelectiveHandler>();

    /// <summary>Shows the screen and deals; the level-up has already marked the chooser open.</summary>
    public void SummonSelective()
    {
        selectiveScreen.SetActive(true);
        DealTheCards();
    }
}
