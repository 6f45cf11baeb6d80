using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// Puts a word ("FULL", "MAX") in place of a buy button's price while the button cannot be pressed whatever the
/// money, so a grey button with an affordable-looking price never leaves the player guessing. The price label
/// keeps its text underneath.
/// </summary>
public sealed class LimitCaption : Component
{
    public Label price = null!;
    public Label limit = null!;

    /// <summary>True while the limit is reached.</summary>
    public Func<bool> isReached = () => false;

    public override void Update()
    {
        bool reached = isReached();
        if (limit.gameObject.activeSelf != reached) limit.gameObject.SetActive(reached);
        if (price.gameObject.activeSelf == reached) price.gameObject.SetActive(!reached);
    }
}
