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
    [Bound] private Graphic[] outlines = [];
    [Bound] private SceneObject? lockObj;
    [Bound] private Graphic? imageRankS;
    [Bound] private SceneObject? fxSpecial;
    [Bound] private CardInfoButtonUI? cardInfoUI;

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>What a guide points at.</summary>
    public RectTransform RectBase => rectComaBase;

    /// <summary>Runs before the tap's own effect.</summary>
    public Action? TapEvent_tutorial { get; set; }

    protected MasterQuest.PartType comaType { get; private set; }

    protected int myID { get; private set; }

    public void Initialize(MasterQuest.PartType type, int partID, Texture? picture)
    {
        (comaType, myID) = (type, partID);
        SetTexture(comaImage, picture ?? comaImage?.Texture);
        SetButtonListener(comaButton, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            OnButton();
        });
        SetText(textStageNum, SceneObject.Name is "back" or "next" ? "" : SceneObject.Name);
        cardInfoUI?.Initialize(partID);
        SetActiveLockObj();
    }

    public bool CheckPartOpenRequirement() => QuestSystem.GetPartMasterData(myID) is { } part
        && (part.IsUnlockItem ? QuestClearDataManager.GetPartClearInfo(myID) is { is_item_unlock: not 0 } : QuestSystem.GetNowGetResultNum() >= part.need_star);

    public void SetActiveLockObj() => SetActive(lockObj, SceneQuest.Option.IsNotOpen(myID) || !CheckPartOpenRequirement());

    /// <summary>Starts the loop of a part that is open and has never been played.</summary>
    public void PlayUnlockAnim(bool isNotOpenCheck)
    {
        if (!(isNotOpenCheck && SceneQuest.Option.IsNotOpen(myID)) && this is not ChapterChangeComa && CheckPartOpenRequirement()
            && QuestClearDataManager.GetNowModeClearInfo(myID) is not { is_play: not 0 })
        {
            anim.Play("Coma_Unlock");
        }
    }

    public virtual IEnumerator PlayOpenAnim() => PlayAnim("Coma_Add");

    public IEnumerator PlayLockOpenAnim()
    {
        yield return PlayAnim("Coma_Lock_Open");
        SetActive(lockObj, false);
    }

    public void StopAnimation() => anim.Play("Coma_Rest");

    public void SetEnableRankSMark(bool enable) => SetActive(imageRankS, enable);

    public void SetEnableSpecialEffect(bool enable) => SetActive(fxSpecial, enable);

    public void setOutLineColor(Color color)
    {
        if (color != default)
        {
            Array.ForEach(outlines, outline => outline.Color = color);
        }
    }

    /// <summary>While a battle is being prepared, a tap on the map only closes the preparation.</summary>
    protected static bool CheckOpenedBattlePrepareModal() => BattlePrepareModalSetting.CloseIfOpen();

    // Hiding a layer stops the clips under it.
    protected override void OnEnable() => PlayUnlockAnim(true);

    protected abstract void OnButton();

    protected IEnumerator PlayAnim(string clip)
    {
        anim.Play(clip);
        yield return new WaitWhile(() => anim.IsPlaying);
    }
}
