namespace MIRLAK.SceneCardStory;

/// <summary>A tab of the app: a performer's face, or the memories' picture, above its name.</summary>
public class TabToggle : Common.Tab.TabToggle
{
    [Bound] private RawImage? imageIconChara;

    public void Init(Texture? texture, string? text)
    {
        SetTexture(imageIconChara, texture);
        SetActive(imageIconChara, texture != null);
        SetTabName(text);
    }
}
