namespace MIRLAK.SceneBattle.UI;

/// <summary>The heading of one character's effects in the pause dialog: the character's icon.</summary>
public class BattlePauseTitleCharaUI : UIBase
{
    [Bound] private Label? titleText;
    [Bound] private RawImage? image;

    public void Init(int imageId)
    {
        SetText(titleText, string.Empty);
        SetTexture(image, Loader.BattleLoader.GetCharaIconResource(imageId));
    }
}
