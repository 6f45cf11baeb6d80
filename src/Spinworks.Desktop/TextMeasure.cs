namespace Spinworks.Desktop;

/// <summary>Measures a text in one weight at a size in pixels.</summary>
public delegate float TextMeasure(string text, bool bold, float sizePixels);
