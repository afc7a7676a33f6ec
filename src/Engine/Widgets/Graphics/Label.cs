using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Hexmoor.Engine;

/// <summary>
/// Shows a text. It is shaped and broken into lines only when it, its settings or its box have changed. Presses fall
/// through it.
/// </summary>
public partial class Label : Graphic, ILayoutContent
{
    private readonly List<Glyph> glyphs = [];
    private string text = "";
    private TextSettings settings = new();
    private TextLayout? layout;
    private TextLayout? measuredWidth;
    private TextLayout? measuredHeight;
    private TextLayout? latest;
    private ShapedText? spareShaping;
    private Rect? glyphsRect;

    public Label() => RaycastTarget = false;

    [AllowNull]
    public virtual string Text
    {
        get => text;
        set
        {
            if (text != (value ?? ""))
            {
                text = value ?? "";
                LayoutSystem.MarkDirty(RectTransform);
                OverhangChanged();
            }
        }
    }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => RichText ? Engine.RichText.Strip(text) : text;

    /// <inheritdoc cref="TextSettings.Font"/>
    public string Font { get => settings.Font; set => Apply(settings with { Font = value }); }

    public FontWeight Weight { get => settings.Weight; set => Apply(settings with { Weight = value }); }

    public bool Italic { get => settings.Italic; set => Apply(settings with { Italic = value }); }

    public float FontSize { get => settings.FontSize; set => Apply(settings with { FontSize = value }); }

    public float LineSpacing { get => settings.LineSpacing; set => Apply(settings with { LineSpacing = value }); }

    public float LetterSpacing { get => settings.LetterSpacing; set => Apply(settings with { LetterSpacing = value }); }

    public bool RichText { get => settings.RichText; set => Apply(settings with { RichText = value }); }

    public Alignment Alignment { get => settings.Alignment; set => Apply(settings with { Alignment = value }); }

    public bool Wrap { get => settings.Wrap; set => Apply(settings with { Wrap = value }); }

    public TextOverflow Overflow { get => settings.Overflow; set => Apply(settings with { Overflow = value }); }

    /// <inheritdoc cref="TextSettings.BestFit"/>
    public bool BestFit { get => settings.BestFit; set => Apply(settings with { BestFit = value }); }

    public float MinFontSize { get => settings.MinFontSize; set => Apply(settings with { MinFontSize = value }); }

    /// <summary>The present text in the present box.</summary>
    public TextLayout Layout
    {
        get
        {
            if (Relaid(ref layout, SettingsFor(RectTransform.Rect.Size)))
            {
                glyphsRect = null;
            }

            return layout;
        }
    }

    /// <summary>The width of the longest line if none were wrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Relaid(ref measuredWidth, Unbounded(float.PositiveInfinity));
            return MathF.Ceiling(measuredWidth.Size.X);
        }
    }

    private bool KeepsWholeLine => settings is { Wrap: false, BestFit: false, Overflow: TextOverflow.Overflow };

    /// <summary>The height of all lines at the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            Relaid(ref measuredHeight, Unbounded(RectTransform.Width));
            return MathF.Ceiling(measuredHeight.Size.Y);
        }
    }

    /// <summary>The letters in local space, after the effects on this object have had their turn.</summary>
    public ReadOnlySpan<Glyph> Glyphs
    {
        get
        {
            var current = Layout;
            if (glyphsRect != RectTransform.Rect)
            {
                PlaceGlyphs(current);
            }

            return CollectionsMarshal.AsSpan(glyphs);
        }
    }

    /// <summary>This label's settings for another box, to lay any text out with <see cref="TextLayout"/>.</summary>
    public TextSettings SettingsFor(Vector2 box) => settings with { Box = box };

    /// <summary>Has the glyph effects run again, on fresh positions, before the next drawing.</summary>
    public void RefreshGlyphs() => glyphsRect = null;

    /// <summary>
    /// A line that neither wraps, shrinks nor cuts its text cannot be narrower than the text: a group that squeezed it would only
    /// spill the text over its neighbours and its spacing.
    /// </summary>
    public LayoutSize Measure(int axis) => axis == 0
        ? new LayoutSize(KeepsWholeLine ? PreferredWidth : 0, PreferredWidth)
        : new LayoutSize(PreferredHeight, PreferredHeight);

    protected override void OnEnable() => LayoutSystem.MarkDirty(RectTransform);

    private TextSettings Unbounded(float width) => settings with { Box = new Vector2(width, float.PositiveInfinity), BestFit = false };

    /// <summary>Lays the text out unless the layout still serves; true if it had to.</summary>
    private bool Relaid([NotNull] ref TextLayout? cached, in TextSettings wanted)
    {
        if (cached is null)
        {
            cached = new TextLayout(text, wanted, latest);
            latest = cached;
            return true;
        }

        if (!cached.Serves(text, wanted))
        {
            // A counter lays out a new text every frame: the layout and the shaping it leaves behind are used again.
            var before = cached.Shaped;
            cached.Refill(text, wanted, latest, spareShaping);
            spareShaping = ReferenceEquals(cached.Shaped, spareShaping) ? null : spareShaping;
            if (!ReferenceEquals(before, cached.Shaped) && !Holds(layout, before) && !Holds(measuredWidth, before) && !Holds(measuredHeight, before))
            {
                spareShaping = before;
            }

            latest = cached;
            return true;
        }

        return false;
    }

    private static bool Holds(TextLayout? cached, ShapedText shaped) => ReferenceEquals(cached?.Shaped, shaped);

    private void Apply(TextSettings value)
    {
        if (settings != value)
        {
            settings = value;
            LayoutSystem.MarkDirty(RectTransform);
            OverhangChanged();
        }
    }

    private void PlaceGlyphs(TextLayout current)
    {
        var rect = RectTransform.Rect;
        glyphsRect = rect;
        DropRuns();
        glyphs.Clear();
        glyphs.AddRange(current.Glyphs);
        var placed = CollectionsMarshal.AsSpan(glyphs);
        foreach (ref var glyph in placed)
        {
            glyph.Position += new Vector2(rect.XMin, rect.YMax);
        }

        foreach (var component in SceneObject.ComponentArray)
        {
            if (component is IGlyphEffect effect and not Behaviour { Enabled: false })
            {
                effect.ModifyGlyphs(placed);
            }
        }
    }
}
