namespace Spinworks.Platform;

/// <summary>An easing: maps linear progress t in [0, 1] to eased progress.</summary>
public delegate float Ease(float t);
