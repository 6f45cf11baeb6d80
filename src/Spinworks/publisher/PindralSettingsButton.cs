using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>On the settings button: opens the publisher's settings dialog.</summary>
public sealed class PindralSettingsButton : Component
{
    public void ActivateButton() => Pindral.ShowSettingsView();
}
