/// <summary>Makes the one-line label on its object run sideways in a loop when it is wider than its box. A mask must crop it.</summary>
public sealed class ScrollText : Behaviour, IGlyphEffect
{
    [Bound] private float _space = 30;
    [Bound] private float _speed = 10;

    private Label? _cacheGraphic;
    private float _offset;

    public float GetOffset() => _offset;

    public void SetOffset(float offset) => _offset = offset;

    public void ModifyGlyphs(Span<Glyph> glyphs)
    {
        if (glyphs.IsEmpty)
        {
            return;
        }

        var width = RightEdge(glyphs[^1]) - glyphs[0].Position.X;
        // Ten glyphs with a width of 200 and a space of 30 stay still in a box of 210 or more, as
        // 30 + 200 - 20 = 210.
        if (RectTransform.Width >= _space + width - width / glyphs.Length)
        {
            return;
        }

        var lap = width + _space;
        var boxLeft = -RectTransform.Width * Maths.Clamp01(RectTransform.Pivot.X);
        foreach (ref var glyph in glyphs)
        {
            // The remainder keeps the shift within one lap: with a lap of 230, an offset of 500
            // moves the letters by 40.
            glyph.Position.X -= _offset % lap;
            // A letter goes round only once its right edge has passed the box's left side, so none
            // jumps while partly in view.
            if (RightEdge(glyph) < boxLeft)
            {
                glyph.Position.X += lap;
            }
        }
    }

    protected override void OnCreate()
    {
        _cacheGraphic = GetComponent<Label>();
        _cacheGraphic?.Wrap = false;
        _cacheGraphic?.Overflow = TextOverflow.Overflow;
    }

    protected override void OnFrame()
    {
        _offset += Time.Delta * _speed;
        _cacheGraphic?.RefreshGlyphs();
    }

    private static float RightEdge(in Glyph glyph) => glyph.Position.X + glyph.Width;
}
