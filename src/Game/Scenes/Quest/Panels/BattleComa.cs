/*
 * Shows a battle on the map, ordinary or boss, and opens its preparation when tapped. Both kinds
 * share this class and differ in which bound views are used. Initialize sets the picture, collects
 * the star views and sets the lock, while the rank and full combo marks wait for
 * UpdateBattleResult or its two setters. Those read the clear data at the moment of the call, so
 * they must be called again after a new result. A tap runs OnButton and then BootBattle, which
 * makes its checks before opening anything.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The panel of a battle, with the best rank that it was won at.</summary>
public sealed class BattleComa : BaseComa
{
    private const string StarPrefix = "Star0";

    /// <summary>By star, which counts from 1.</summary>
    [Bound] private Texture[] rankTextures = [];
    [Bound] private SceneObject? allStar;
    [Bound] private RawImage? lockImage_NormalBattle;
    [Bound] private SceneObject? unLockObj_BossBattle;
    [Bound] private SceneObject? lockObj_BossBattle;
    [Bound] private RawImage? lockImage_BossBattle;
    [Bound] private Label? textStageNum_BossBattle;
    [Bound] private SceneObject? fullComboObj;

    /// <summary>By the number that follows "Star0" in the view's name.</summary>
    private readonly Dictionary<int, BattleResultStarUI> starList = [];

    private bool IsBoss => comaType == MasterQuest.PartType.BATTLE_BOSS;

    /// <summary>A guide points at an ordinary battle's button, and at the whole of a boss.</summary>
    public override RectTransform RectBase => comaType == MasterQuest.PartType.BATTLE_NORMAL ? ComaButtonRect ?? base.RectBase : base.RectBase;

    public override void Initialize(MasterQuest.PartType comaType, int myID, MasterQuest.MapType mapType, Texture? comaImage)
    {
        base.Initialize(comaType, myID, mapType, comaImage);
        SetText(textStageNum_BossBattle, SceneObject.Name);
        if (comaImage != null)
        {
            // The lock view gets the panel's own picture, so a locked part still shows its own
            // image. A type that is neither boss nor ordinary battle has no lock view to fill.
            SetTexture(IsBoss ? lockImage_BossBattle : comaType == MasterQuest.PartType.BATTLE_NORMAL ? lockImage_NormalBattle : null, comaImage);
        }

        if (allStar != null)
        {
            foreach (var star in GetComponentsInChildrenWithoutSelf<BattleResultStarUI>(allStar))
            {
                SetActive(star, true);
                star.SetStarOnOffChange(false);
                // The text after the prefix becomes the key: "Star03" gives 3, while "Star0" alone
                // or "Star0x" does not parse and is left out of starList.
                if (star.SceneObject.Name.StartsWith(StarPrefix, StringComparison.Ordinal)
                    && int.TryParse(star.SceneObject.Name.AsSpan(StarPrefix.Length), out var number))
                {
                    // Assigning by key lets a repeated number, or a second Initialize, replace the
                    // entry where Add would throw.
                    starList[number] = star;
                }
            }
        }

        // This has to follow the base call, because IsLocked reads the part's ID and IsBoss reads
        // its type.
        SetActiveLockObj();
    }

    public bool IsOpenRequirement() => CheckPartOpenRequirement();

    public override void SetActiveLockObj()
    {
        var isLocked = IsLocked;
        // A boss swaps two views, and only when both are bound; if one is missing, neither is
        // touched. An ordinary battle just has its lock picture laid over it or removed.
        if (IsBoss && lockObj_BossBattle != null && unLockObj_BossBattle != null)
        {
            SetActive(lockObj_BossBattle, isLocked);
            SetActive(unLockObj_BossBattle, !isLocked);
        }
        else if (!IsBoss)
        {
            SetActive(lockImage_NormalBattle, isLocked);
        }
    }

    public override IEnumerator PlayLockOpenAnim()
    {
        yield return base.PlayLockOpenAnim();
        // The views change only once the clip has ended, so the lock is still there while it
        // plays. They are set to open directly, without asking IsLocked again.
        SetActive(lockObj_BossBattle, false);
        SetActive(unLockObj_BossBattle, true);
        SetActive(lockImage_NormalBattle, false);
    }

    public void SetBattleResultStar()
    {
        if (QuestClearDataManager.GetNowModeClearInfo(myID) is not { } progress)
        {
            SetEnableRankSMark(false);
            return;
        }

        SetEnableRankSMark(progress.star > 0);
        // Stars count from 1 and the array from 0, so 3 stars take entry 2. A star beyond the
        // array keeps the picture already in place.
        if (progress.star >= 1 && progress.star <= rankTextures.Length)
        {
            SetTexture(ImageRankS, rankTextures[progress.star - 1]);
        }
    }

    public void SetBattleResultFullCombo() => SetActive(fullComboObj, QuestClearDataManager.GetNowModeClearInfo(myID) is { is_fullcombo: 1 });

    /// <summary>Ends at once.</summary>
    public IEnumerator UpdateBattleResult()
    {
        SetBattleResultStar();
        SetBattleResultFullCombo();
        yield break;
    }

    /// <summary>The views of type <typeparamref name="T"/> under <paramref name="view"/>, the view itself left out.</summary>
    public static T[] GetComponentsInChildrenWithoutSelf<T>(SceneObject view) where T : class =>
        [.. view.GetComponentsInChildren<T>(includeInactive: true).Where(found => found is not Component component || component.SceneObject != view)];

    /// <summary>Opens the preparation of this part, in place of any that is open.</summary>
    public IEnumerator BootBattle()
    {
        RunTapEvent_tutorial();
        // The order decides the notice: a part without stage data is reported as not existing,
        // even if it is locked too.
        if (!IsExistPartInMasterBattleStageData(myID))
        {
            CreateNotExistPartModal();
            yield break;
        }

        if (!CheckPartOpenRequirement())
        {
            CreateNextOpenRequireModal();
            yield break;
        }

        yield return WaitForChapters();
        // WaitForChapters put the loading sign up, so it comes down here. Input is still off when
        // the preparation starts to open.
        LoadingManager.SetSimpleLoading(false);
        yield return BattlePrepareModalSetting.CreateBattlePrepareModal(myID, false);
    }

    protected override void OnButton()
    {
        base.OnButton();
        StartRoutine(BootBattle());
    }
}
