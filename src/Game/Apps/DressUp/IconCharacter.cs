/*
 * Ties one character's id to a button that makes that character current, stops the voice, plays a
 * sound and then raises OnSelectCharacter. Initialize has to run before UpdateInfo, because the
 * marks are worked out by comparing CharacterId, which starts at -1. The press handler does not
 * call UpdateInfo itself.
 */
using MIRLAK.Util.Sound;
using MIRLAK.Data;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>One character of the chooser, with marks for the one being dressed, the home's and new items.</summary>
public sealed class IconCharacter : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private RawImage? iconChara;
    [Bound] private SceneObject? iconSelect;
    [Bound] private SceneObject? iconNew;
    [Bound] private SceneObject? iconHome;

    public Action? OnSelectCharacter { get; set; }

    public int CharacterId { get; private set; } = -1;

    public RawImage? IconChara => iconChara;

    public bool ActiveIconSelect { set => SetActive(iconSelect, value); }

    public void Initialize(int chara_id)
    {
        CharacterId = chara_id;
        CharacterSelectUI.LoadCharaIcon(chara_id, iconChara);
        SetButtonListener(button, () =>
        {
            VidivozuSystem.ChangeCharacter(CharacterId);
            Sound.Manager.StopVoice();
            SePlayer.PlaySE(SeId.DecideSmall);
            OnSelectCharacter?.Invoke();
        });
    }

    public void UpdateInfo()
    {
        var isCurrent = CharacterId == VidivozuSystem.CharacterType;
        ActiveIconSelect = isCurrent;
        SetButtonInteractable(button, !isCurrent);
        SetActive(iconHome, CharacterId == DressupSetManager.HomeSettingCharaID);
        // Without a record for the character the count is null, and null > 0 is false, so the mark
        // is hidden.
        SetActive(iconNew, DressupCollectionManager.GetDataFromCharaID(CharacterId)?.NewViewCollectionCount() > 0);
        button?.Transform.LocalScale = Vector3.One;
    }
}
