namespace Spinworks.Balance;

/// <summary>The five buy buttons, in the HUD's order.</summary>
public enum Purchase { Spinner, Ball, Merge, Wheel, Offline }
