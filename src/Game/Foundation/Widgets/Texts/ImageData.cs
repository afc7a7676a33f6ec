namespace UI;

/// <summary>One image tag of an emoji text.</summary>
public sealed class ImageData
{
    /// <summary>The sprite's name in the emoji atlas; null when the tag names none.</summary>
    public string? generalImageId;

    public bool isValid;

    /// <summary>Where its placeholder stands in the displayed text.</summary>
    public int textIndex;

    /// <summary>The tag as it was written.</summary>
    public string originalText = "";
}
