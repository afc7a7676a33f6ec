using System.Diagnostics.CodeAnalysis;

namespace UI;

/// <summary>A label that also understands <c>&lt;img id=name&gt;</c>, a picture in the line, and <c>&lt;shake&gt;</c>, letters that jitter.</summary>
public partial class EmojiText : Label, IGlyphEffect
{
    /// <summary>Stands for each picture in the displayed text.</summary>
    public const char Space = TextLayout.Placeholder;

    private const string AtlasPath = "Emoji/EmojiAtlas";
    private const float ShakeReach = 2;

    private static int labelsMade;

    // Tells this label's jitter from that of the others painted in the same frame.
    private readonly int jitterSalt = Interlocked.Increment(ref labelsMade);

    private static SpriteAtlas? emojiAtlas;

    private readonly List<ShakeData> shakes = [];
    private List<ImageData> images = [];

    /// <summary>Takes a text with tags, and gives it back as displayed: without them.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            if ((value ?? "") != base.Text)
            {
                TaggedText = value ?? "";
            }
        }
    }

    public List<ImageData> ImageDatas => images;

    // Shaking letters jitter every time they are painted.
    protected override bool ChangesByItself => shakes.Count > 0;

    private static SpriteAtlas EmojiAtlas =>
        emojiAtlas is { Sprites.Count: > 0 } ? emojiAtlas : emojiAtlas = new SpriteAtlas(Resources.LoadAll<Sprite>(AtlasPath));

    // Bound, so that a copy of the label keeps its pictures and its shaking.
    [Bound]
    private string TaggedText
    {
        get;
        set
        {
            field = value;
            base.Text = ParseText(value, images, shakes);
            BuildImage(null);
        }
    } = "";

    /// <summary>Shows the pictures of the text's own tags, or those of the given list in their place.</summary>
    public void BuildImage(List<ImageData>? overwriteImages)
    {
        images = overwriteImages ?? images;
        ClearImage();
        for (var i = Text.IndexOf(Space); i >= 0; i = Text.IndexOf(Space, i + 1))
        {
            var id = images.Find(image => image.textIndex == i)?.generalImageId;
            InlinePictures.Add(id is null ? null : EmojiAtlas.GetSprite(id));
        }

        RefreshGlyphs();
    }

    public void ClearImage() => InlinePictures.Clear();

    public void ModifyGlyphs(Span<Glyph> glyphs)
    {
        var jitter = Randomness.OfFrame(jitterSalt);
        foreach (var (start, end) in shakes)
        {
            var offset = (new Vector2(jitter.NextSingle(), jitter.NextSingle()) * 2 - Vector2.One) * ShakeReach;
            foreach (ref var glyph in glyphs)
            {
                if (glyph.Index >= start && glyph.Index < end)
                {
                    glyph.Position += offset;
                }
            }
        }
    }

    protected override void OnFrame()
    {
        if (shakes.Count > 0)
        {
            RefreshGlyphs();
        }
    }
}
