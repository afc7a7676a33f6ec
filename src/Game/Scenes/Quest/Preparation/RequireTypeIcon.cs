namespace MIRLAK.SceneQuest.UI;

/// <summary>One mask that a stage favours, lit for the main one.</summary>
public sealed class RequireTypeIcon : UIBase
{
    [Bound] private Image imageIcon = null!;
    [Bound] private SceneObject? goMatchEffect;

    public void SetIconTexture(Sprite? picture) => SetSprite(imageIcon, picture);

    public void VisibleMatchEffect(bool visible) => SetActive(goMatchEffect, visible);
}
