using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

// A patron may make one performer of the shown team the guest of honour of the battle.
public sealed partial class BattlePrepareModalUI
{
    [Bound] private PushButton? buttonVip;
    [Bound] private ClipPlayer? animationVip;

    private int vipCharacterIndex = ModalSelectVipCharacter.NoVip;

    /// <summary>The character of the guest of honour, 0 for none.</summary>
    private int VipCharacterId => vipCharacterIndex >= 0 && GetNowTeamData()?.chara is { } cards && vipCharacterIndex < cards.Length
        ? cards[vipCharacterIndex]?.master_charaCard?.chara_id ?? 0
        : 0;

    public void UpdateVipCharacterButton()
    {
        SetActive(buttonVip, UserManager.IsVipUser());
        animationVip?.Play(UserManager.IsVipUser() ? "Vip_On" : "Vip_Off");
    }

    public void OpenSelectVipCharaModal() =>
        ModalSelectVipCharacter.Open(GetNowTeamData()?.chara ?? [], index => vipCharacterIndex = index, vipCharacterIndex);

    private void InitializeVip()
    {
        vipCharacterIndex = ModalSelectVipCharacter.NoVip;
        SetButtonListener(buttonVip, OpenSelectVipCharaModal);
        UpdateVipCharacterButton();
    }
}
