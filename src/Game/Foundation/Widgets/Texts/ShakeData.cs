namespace UI;

/// <summary>The characters of a displayed text that shake: from the start up to, not including, the end.</summary>
public sealed record ShakeData(int startTextIndex, int endTextIndex);
