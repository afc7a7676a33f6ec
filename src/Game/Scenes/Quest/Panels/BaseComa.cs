using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The panel of one part on the map: locked, new or played.</summary>
public abstract partial class BaseComa : UIBase
{
    [Bound] private ClipPlayer anim = null!;
    [Bound] private RectTransform rectComaBase = null!;
    [Bound] private RawImage? comaImage;
    [Bound] private PushButton comaButton = null!;
    [Bound] private Label? textStageNum;
    [Bound] private Graphic? outline1;
    [Bound] private Graphic? outline2;
    [Bound] private RawImage? imageRankS;
    [Bound] private SceneObject? fxSpecial;
    [Bound] private CardInfoButtonUI? cardInfoUI;
    private Action? tapEvent_tutorial;

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>What a guide points at.</summary>
    public virtual RectTransform RectBase => rectComaBase;

    /// <summary>Runs before the tap's own effect.</summary>
    public Action? TapEvent_tutorial { set => tapEvent_tutorial = value; }

    protected MasterQuest.PartType comaType { get; private set; }

    protected int myID { get; private set; }

    /// <summary>The map that the panel lies on.</summary>
    protected MasterQuest.MapType mapType { get; private set; }

    protected RectTransform ComaBase => rectComaBase;

    protected RawImage? ImageRankS => imageRankS;

    protected void RunTapEvent_tutorial() => tapEvent_tutorial?.Invoke();

    protected RectTransform? ComaButtonRect => comaButton != null ? (RectTransform)comaButton.Transform : null;

    /// <summary>Without a picture of its own the panel keeps the template's.</summary>
    public virtual void Initialize(MasterQuest.PartType comaType, int myID, MasterQuest.MapType mapType, Texture? comaImage)
    {
        if (comaImage != null)
        {
            SetTexture(this.comaImage, comaImage);
        }

        (this.comaType, this.myID, this.mapType) = (comaType, myID, mapType);
        SetButtonListener(comaButton, OnButton);
        SetText(textStageNum, SceneObject.Name is "back" or "next" ? "" : SceneObject.Name);
        PlayUnlockAnim(true);
        SetDropCardInfo();
    }

    public bool CheckPartOpenRequirement() => QuestSystem.GetPartMasterData(myID) is { } part
        && (part.IsUnlockItem ? QuestClearDataManager.GetPartClearInfo(myID) is { is_item_unlock: not 0 } : QuestSystem.GetNowGetResultNum() >= part.need_star);

    /// <summary>A part that lacked stars when the last play began stays locked until the map shows it opening. Signposts have no lock.</summary>
    public virtual void SetActiveLockObj()
    {
    }

    /// <summary>Starts the loop of a part that is open and has never been played.</summary>
    public void PlayUnlockAnim(bool isNotOpenCheck)
    {
        if (!(isNotOpenCheck && SceneQuest.Option.IsNotOpen(myID)) && this is not ChapterChangeComa && CheckPartOpenRequirement()
            && QuestClearDataManager.GetNowModeClearInfo(myID) is not { is_play: not 0 } && anim != null)
        {
            SetEnable(anim, true);
            anim.Play("Coma_Unlock");
        }
    }

    public virtual IEnumerator PlayOpenAnim() => PlayAnim("Coma_Add");

    public virtual IEnumerator PlayLockOpenAnim() => PlayAnim("Coma_Lock_Open");

    /// <summary>Stops the panel's clips and settles it back where its template put it.</summary>
    public void StopAnimation() => anim.Play("Coma_Rest");

    public void SetEnableRankSMark(bool enable) => SetActive(imageRankS, enable);

    public void SetEnableSpecialEffect(bool enable) => SetActive(fxSpecial, enable);

    public void setOutLineColor(Color color)
    {
        if (color != default)
        {
            outline1?.Color = color;
            outline2?.Color = color;
        }
    }

    public void SetDropCardInfo() => cardInfoUI?.Initialize(myID);

    public bool IsExistPartInMasterBattleStageData(int partID) => BattleStageDataManager.Get(partID) is not null;

    /// <summary>With <paramref name="isClose"/>, a preparation that is open is closed at once.</summary>
    public bool CheckOpenedBattlePrepareModal(bool isClose)
    {
        var isOpen = BattlePrepareModalSetting.CreatedModal;
        if (isOpen && isClose)
        {
            BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, false);
        }

        return isOpen;
    }

    // Hiding a layer stops the clips under it.
    protected override void OnEnable() => PlayUnlockAnim(true);

    protected bool IsLocked => SceneQuest.Option.IsNotOpen(myID) || !CheckPartOpenRequirement();

    protected virtual void OnButton() => QuestSoundSystem.PlaySE(SeId.Select);

    protected IEnumerator PlayAnim(string clip)
    {
        if (anim == null)
        {
            yield break;
        }

        SetEnable(anim, true);
        anim.Play(clip);
        yield return new WaitWhile(() => anim.IsPlaying);
        SetEnable(anim, false);
    }
}
