namespace Hexmoor.Engine;

/// <summary>
/// Texts that a label is to show, for <see cref="GraphicsDevice.PrepareText"/>: how far an animation scales it meanwhile, from
/// <paramref name="Smallest"/> to <paramref name="Largest"/> times its present size, and whether it <paramref name="Moves"/> about while
/// it shows them, so that its glyphs fall at every fraction of a pixel.
/// </summary>
public readonly record struct TextToPrepare(Label Label, IReadOnlyList<string> Texts, float Smallest = 1, float Largest = 1, bool Moves = false);
