using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>Part of a laid-out line in one style, <see cref="X"/> pixels from the line's start.</summary>
public readonly record struct TextPiece(string Text, Color? Color, bool Bold, float X);
