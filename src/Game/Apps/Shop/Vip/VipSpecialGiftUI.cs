namespace MIRLAK.Shop.Vip;

/// <summary>The picture of one benefit, over a placeholder until it has loaded.</summary>
public sealed class VipSpecialGiftUI : UIBase
{
    [Bound] private RawImage? image;
    [Bound] private SceneObject? imageDefault;

    public RawImage? Image => image;

    public SceneObject? ImageDefault => imageDefault;
}
