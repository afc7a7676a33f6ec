/*
 * Connects the team page to its side dialogs and effects. The VIP choice and the cyalume textures
 * go through scrollViewController, while the costume dialog is built here on first request and
 * kept in changeCostumeModal. CreateCostumeChangeModalAsync has to finish before
 * UpdateCostumeModalAsync has a dialog to refresh; until then that call ends without doing
 * anything.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

// The side dialogs of the team page: the VIP performer, the little performers' costumes, and the glow sticks' pictures.
public sealed partial class BattlePrepareModalUI
{
    private const string VipOnClip = "Vip_On";
    private const string VipOffClip = "Vip_Off";

    [Bound] private PushButton buttonVip = null!;
    [Bound] private ClipPlayer animationVip = null!;
    [Bound] private PushButton buttonCostumeChange = null!;
    [Bound] private Label textCostumeChangeButton = null!;
    [Bound] private SceneObject animationItemBoost = null!;
    [Bound("Quest/Modal_ChangeMiniCharaCostume")] private SceneObject costumeModalTemplate = null!;

    private ChangeMiniCharaCostumeModal? changeCostumeModal;

    public void UpdateVipCharacterButton() => animationVip?.Play(UserManager.IsVipUser() ? VipOnClip : VipOffClip);

    public void OpenSelectVipCharaModal()
    {
        var page = scrollViewController.Current;
        ModalSelectVipCharacter.Open(
            GetNowTeamData()?.chara ?? [],
            index =>
            {
                // The flags are cleared before the new one is set, so a choice moves the VIP
                // instead of adding a second. Choosing NoVip stops after the clearing.
                scrollViewController.ResetVipCharacterFlgs();
                if (index != ModalSelectVipCharacter.NoVip)
                {
                    scrollViewController.SetVipCharacterFlg(index, true);
                }
            },
            page?.GetVipSettingCharaIndex() ?? ModalSelectVipCharacter.NoVip);
    }

    public IEnumerator CreateCostumeChangeModalAsync()
    {
        // A dialog that exists already is kept, so a repeated call neither asks the server again
        // nor stacks a second copy.
        if (changeCostumeModal != null)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        yield return Create();
        LoadingManager.SetSimpleLoading(false);

        IEnumerator Create()
        {
            yield return ChangeMiniCharaCostumeModal.CallUpdateCollectionsApiAsync();
            changeCostumeModal = Instantiate<ChangeMiniCharaCostumeModal>(costumeModalTemplate, Transform);
            if (changeCostumeModal != null)
            {
                // Taps stay blocked from here until the dialog calls back, which is why the block
                // is lifted in the callback and not after the wait.
                SetActiveBlockTap(true);
                // OfType drops empty slots, so the array can be shorter than the team. A card
                // without master data stays in as id 0.
                int[] charaIds = [.. (TeamDataManager.GetTeamDataByCurrentTarget()?.chara ?? []).OfType<CardDataManager.CharaCardData>()
                    .Select(card => card.master_charaCard?.chara_id ?? 0)];
                yield return changeCostumeModal.InitializeAsync(charaIds, () => SetActiveBlockTap(false));
            }
        }
    }

    public IEnumerator UpdateCostumeModalAsync()
    {
        if (changeCostumeModal != null)
        {
            yield return changeCostumeModal.UpdateCollectionsAsync();
        }
    }

    public void SetActiveCostumeChangeModal(bool active) => SetActive(changeCostumeModal, active);

    public IEnumerator LoadAndCacheCyalumeTexture()
    {
        if (scrollViewController != null)
        {
            yield return scrollViewController.LoadAndCacheCyalumeTexture();
        }
    }

    public void GetCyalumeTex(ref Texture? texture, string itemCode) => scrollViewController?.GetCyalumeTex(ref texture, itemCode);

    public void SetEnableItemBoostEffect(bool enable)
    {
        SetActive(animationItemBoost, enable);
        if (enable)
        {
            animationItemBoost.GetComponent<ClipPlayer>()?.Play();
        }
    }
}
