/*
 * Fills a row with a character's name, icon and bond. The default icon is shown from Init until
 * the image manager hands the loaded picture to ShowIcon.
 */
using EngineUtil;
using MIRLAK.Data;

namespace MIRLAK.Common;

/// <summary>One character's row in the list of bonds.</summary>
public class BondsListItem : UIBase
{
    [Bound] private RawImage? imageIcon;
    [Bound] private SceneObject? defaultIcon;
    [Bound] private Label? textName;
    [Bound] private BondsViewController? bonds;

    public CharacterManager.CharaData? charaData { get; private set; }

    public void Init(CharacterManager.CharaData? charaData)
    {
        this.charaData = charaData;
        // Clears the old picture first, so a row that is filled again does not show the previous
        // character while loading.
        SetTexture(imageIcon, null);
        SetActive(defaultIcon, true);
        if (charaData?.MasterCharacter is { } master)
        {
            SetText(textName, master.title);
            GeneralImageManager.Load(master.SnsIconPath, ShowIcon);
        }

        bonds?.Set(charaData);
    }

    private void ShowIcon(Texture? texture)
    {
        SetTexture(imageIcon, texture);
        // A null picture brings the default icon back.
        SetActive(defaultIcon, texture == null);
    }
}
