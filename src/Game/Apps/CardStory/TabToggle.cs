namespace MIRLAK.SceneCardStory;

/// <summary>A tab of the app: a performer's face, or the memories' picture, above its name.</summary>
public class TabToggle : Common.Tab.TabToggle
{
    [Bound] private RawImage? imageIconChara;

    private float? nameLeftBesideFace;

    public void Init(Texture? texture, string? text)
    {
        SetTexture(imageIconChara, texture);
        SetActive(imageIconChara, texture != null);
        SetTabName(text);
        PlaceName(besideFace: texture != null);
    }

    /// <summary>A name with a face stands beside it; a name alone is centred, as far from the left edge as from the right.</summary>
    private void PlaceName(bool besideFace)
    {
        if (TabName?.RectTransform is not { } name)
        {
            return;
        }

        nameLeftBesideFace ??= name.OffsetMin.X;
        name.OffsetMin = name.OffsetMin with { X = besideFace ? nameLeftBesideFace.Value : -name.OffsetMax.X };
    }
}
