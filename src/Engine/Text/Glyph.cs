namespace Hexmoor.Engine;

/// <summary>One drawn letter. Spaces, line feeds and tags have none; the picture placeholder has one that draws nothing.</summary>
public struct Glyph
{
    /// <summary>The position of its character in the text as given, tags included.</summary>
    public int Index;

    /// <summary>Its left end on the baseline, y upward: from the box's top left in a layout, in local space once a label holds it.</summary>
    public Vector2 Position;

    public float Width;

    public float FontSize;

    /// <summary>The colour of the tag around it, if any.</summary>
    public Color? Color;

    internal FontFace? Face;

    internal ushort Id;

    public readonly bool IsPlaceholder => Face is null;
}
