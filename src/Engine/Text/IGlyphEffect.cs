namespace Hexmoor.Engine;

/// <summary>Moves or recolours the letters of the label on the same object. <see cref="Label.RefreshGlyphs"/> has it run again.</summary>
public interface IGlyphEffect
{
    void ModifyGlyphs(Span<Glyph> glyphs);
}
