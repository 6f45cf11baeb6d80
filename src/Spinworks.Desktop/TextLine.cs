namespace Spinworks.Desktop;

/// <summary>One line of a laid-out label.</summary>
public sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Width);
