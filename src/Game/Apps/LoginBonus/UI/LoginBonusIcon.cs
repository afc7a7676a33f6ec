using EngineUtil.Animation;

namespace MIRLAK.LoginBonus.UI;

/// <summary>The icon of one step of a bonus: its ground, its number, the reward's picture and amount, and the stamp that its clips play.</summary>
public class LoginBonusIcon : UIBase
{
    [Bound] public AnimationBase? anim;
    [Bound] public RawImage? imageBg;
    [Bound] public Label? textNo;
    [Bound] public Label? outlineNo;
    [Bound] public RawImage? imageIconItem;
    [Bound] public SceneObject? imageIconItemDefaultObj;
    [Bound] public Transform? cardSTrans;
    [Bound] public Label? textNum;
    [Bound] public Label? outlineNum;
    [Bound] public Label? textNext;
    [Bound] public RawImage? imageBgBlack;
    [Bound] public RawImage? imageBgBlackVIP;
    [Bound] public SceneObject? WallStill;
    [Bound] public RawImage? WallStillImage;
    [Bound] public IconChara? iconChara;
    [Bound] public SceneObject? goIconUserRoot;
    [Bound] public RawImage? imageIconUser;
    [Bound] public SceneObject? goMarkMovie;

    /// <summary>Gives the text a colour written as HTML ("#F5C15C", "red"); an empty or unreadable one leaves its own.</summary>
    public static void SetTextColor(Label? text, string? htmlString)
    {
        if (text != null && !string.IsNullOrEmpty(htmlString) && Color.TryParse(htmlString, out var color))
        {
            text.Color = color;
        }
    }

    /// <inheritdoc cref="SetTextColor"/>
    public static void SetOutlineColor(Label? outline, string? htmlString)
    {
        if (outline != null && !string.IsNullOrEmpty(htmlString) && Color.TryParse(htmlString, out var color))
        {
            outline.OutlineColor = color;
        }
    }

    public void Cleanup()
    {
        SetTexture(WallStillImage, null);
        SetTexture(imageIconItem, null);
        SetTexture(imageBg, null);
        SetTexture(imageBgBlack, null);
        SetTexture(imageBgBlackVIP, null);
    }
}
