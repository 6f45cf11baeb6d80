using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>A stretch of text drawn in one colour and weight; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);
