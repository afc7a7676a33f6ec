namespace Hexmoor.ContentBuilder.Sound;

/// <summary>One note or drum stroke of a tune. Times are in beats from its start, swing included.</summary>
/// <param name="Track">"lead", "counter", "bass", "arp", "comp", "pad", or the name of a drum.</param>
/// <param name="Instrument">Null for a drum, as is its pitch 0.</param>
public sealed record Note(string Track, Instrument? Instrument, double Beat, double Beats, int Pitch, float Strength);
