using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>Celebrates the player's new level, and tells what it did for their stamina.</summary>
public sealed class ModalPlayerLvUp : UIBase
{
    private const string NumberFormat = "{0:#,0}";

    /// <summary>
    /// How long the area around the dialog takes no press. The dialog opens on the click that hurries the screen under it, and the
    /// clicks that follow it would close it unseen.
    /// </summary>
    public const float CoverSettleSeconds = 0.6f;

    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label levelUpText = null!;
    [Bound] private Label playerNameText = null!;
    [Bound] private Label numLvText = null!;
    [Bound] private Label textApAllRecovery = null!;
    [Bound] private Label textApMaxUp = null!;
    [Bound] private Label textApMaxBeforeNum = null!;
    [Bound] private Label textApMaxAfterNum = null!;
    [Bound] private Button? okButton;
    [Bound] private PushButton coverButton = null!;

    private Action? onFinished;
    private bool isClosing;
    private float shownFor;

    /// <summary>For the opener's own use.</summary>
    public bool IsDestroy { get; set; }

    /// <summary>Also announces the chapter that the new level opens.</summary>
    public static ModalPlayerLvUp? CreatePlayerLvUp(User.List? oldUser, Transform? parent = null)
    {
        if (Templates.Find("Modal/Modal_PlayerLvUp") is not { } template)
        {
            return null;
        }

        var created = Instantiate(template, parent);
        var dialog = created.GetComponent<ModalPlayerLvUp>();
        if (dialog == null)
        {
            Destroy(created);
        }

        SceneQuest.SceneQuest.Option.CreateNoticeOpenNewChapter(oldUser, false);
        SePlayer.PlaySE(SeId.LevelUp);
        return dialog;
    }

    public void Init(User.List? prevUser, User.List? afterUser, Action? onFinished)
    {
        SetText(playerNameText, afterUser?.name ?? "");
        SetText(levelUpText, LocalizeManager.Get("MODAL_PLAYERLVUP_LEVELUP"));
        SetText(numLvText, string.Format(NumberFormat, afterUser?.level ?? 0));
        SetText(textApAllRecovery, LocalizeManager.Get("MODAL_PLAYERLVUP_RECOVERY"));

        var (before, after) = (prevUser?.max_ap ?? 0, afterUser?.max_ap ?? 0);

        // A new level fills stamina up to the new maximum and keeps what stands above it, so over the maximum nothing was refilled.
        SetActive(textApAllRecovery, ItemDataManager.TotalCountByItemType(ItemType.Ap) <= after);
        SetActive(textApMaxUp, before < after);
        SetText(textApMaxUp, LocalizeManager.Get("MODAL_PLAYERLVUP_MAXUP"));
        SetText(textApMaxBeforeNum, string.Format(NumberFormat, before));
        SetText(textApMaxAfterNum, string.Format(NumberFormat, after));

        okButton?.Init(LocalizeManager.Get("MODAL_PLAYERLVUP_BUTTON"), OnClick_Ok, true);
        okButton?.SeId = SeId.DecideSmall;
        SetButtonListener(coverButton, OnClick_Back);
        BackButtonManager.SetBackAction(CloseAction);
        this.onFinished = onFinished;
    }

    public void OnClick_Ok() => CloseAction();

    public void OnClick_Back()
    {
        if (shownFor < CoverSettleSeconds)
        {
            return;
        }

        CloseAction();
        SePlayer.PlaySE(SeId.DecideSmall);
    }

    public void CloseAction()
    {
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(Out());
        }
    }

    protected override void OnCreate() => SePlayer.PlaySE(SeId.ShowPopup);

    protected override void OnFrame() => shownFor += Time.UnscaledDelta;

    protected override void OnDestroy()
    {
        BackButtonManager.DelItemBackAction(CloseAction);
        onFinished = null;
        base.OnDestroy();
    }

    private IEnumerator Out()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        yield return animInOut?.Out();
        onFinished?.Invoke();
        Destroy(SceneObject);
    }
}
