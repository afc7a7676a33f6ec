namespace Hexmoor.Engine;

/// <summary>One line of a laid-out text, measured from the top left of its box, y downward.</summary>
/// <param name="StartIndex">The position of the line's first character in the text as given, tags included.</param>
public readonly record struct TextLine(int StartIndex, float Left, float Top, float Width, float Height);
