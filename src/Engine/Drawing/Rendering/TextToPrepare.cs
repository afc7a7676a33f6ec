namespace Hexmoor.Engine;

/// <summary>
/// Texts that a label is to show, for <see cref="GraphicsDevice.PrepareText"/>: how far an animation scales it meanwhile, from
/// <paramref name="Smallest"/> to <paramref name="Largest"/> times its present size, and whether it <paramref name="Moves"/> about while
/// it shows them, so that its glyphs fall at every fraction of a pixel, or only <paramref name="Rises"/> or sinks, showing no text but
/// these, so that they keep the fraction of a pixel across at which they stand and fall at every one down.
/// </summary>
public readonly record struct TextToPrepare(
    Label Label, IReadOnlyList<string> Texts, float Smallest = 1, float Largest = 1, bool Moves = false, bool Rises = false);
