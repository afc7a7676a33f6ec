namespace Hexmoor.Engine;

/// <summary>What the tags around a character ask for. A size of 0 is the text's own.</summary>
internal readonly record struct CharacterStyle(int SourceIndex, bool Bold, bool Italic, float Size, Color? Color);
