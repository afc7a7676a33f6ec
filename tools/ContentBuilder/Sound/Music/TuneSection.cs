namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A stretch of a tune, such as a verse, where it stands in the form.</summary>
public sealed record TuneSection(string Name, int FirstBar, int Bars);
