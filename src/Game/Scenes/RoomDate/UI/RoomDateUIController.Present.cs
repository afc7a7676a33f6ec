/*
 * Leads from the date menu to the present panel, the character select and the costume change
 * scene. SetCharaChange stores two callbacks: one reads the ids of the characters in the room, the
 * other carries out a change. OpenPresentCheck picks the way in by how many characters there are,
 * and OpenPresentUI swaps the room UI for the panel and registers the back action that undoes the
 * swap. An interruption hides an open panel and brings it back through isPresentInterrput.
 */
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Modal;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using RoomDate.CostumeChange;

namespace RoomDate;

// Presents, character select and the costume change, as the date menu opens them.
public partial class RoomDateUIController
{
    private const int NoCharacter = -1;

    public RectTransform? tutorialPresentRect => presentBtn != null ? presentBtn.RectTransform : null;

    public RectTransform? tutorialPresentItemRect => presentUI?.tutorialPresentItem is { } bar ? bar.icon : null;

    public RectTransform? tutorialGrapPresentItemRect => presentUI?.tutorialPresentItem is { } bar ? bar.grap : null;

    public RectTransform? tutorialCharaChangeBtn => charaChangeBtn != null ? charaChangeBtn.RectTransform : null;

    public RectTransform? tutorialMemoryBoxBtn => memoryBoxBtn != null ? memoryBoxBtn.RectTransform : null;

    public RectTransform? tutorialBack => header?.tutorialBackBtn;

    /// <summary>
    /// Calls the callback on each read, so the answer is current. Until SetCharaChange has run it
    /// is an empty array, which callers treat as an empty room.
    /// </summary>
    private int[] CharasInRoom => getCharaId?.Invoke() ?? [];

    public void SetCharaChange(Func<int[]> getCharaIdFunc, Action<int> action, bool isNotice)
    {
        (getCharaId, charaChangeAct) = (getCharaIdFunc, action);
        // The callbacks are stored before this check, so the select still works from the present
        // check on a screen without this button.
        if (charaChangeBtn == null)
        {
            return;
        }

        Bind(charaChangeBtn, OpenCharaChangeModal);
        if (charaChangeBtn_present != null)
        {
            SetText(charaChangeBtn_presentText, LocalizeManager.Get("ROOMDATE_PRESENT_CHARA_CHANGE_BTN"));
            charaChangeBtn_present.Clicked.RemoveAllListeners();
            // Added directly rather than through Bind, because the handler plays the decide sound
            // itself and would otherwise play it twice.
            charaChangeBtn_present.Clicked.AddListener(OpenCharaChangeModal_Present);
            SetActive(costumeChangeNotice, isNotice);
        }
    }

    public void PresentNoticeActiveSet(bool isPresentNotice) => SetActive(presentNotice, isPresentNotice);

    public void OpenPresentCheck()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // One character needs no choice. An empty room goes straight to the select, while two or
        // more, such as [3, 7], bring up a question whose positive button opens the select.
        switch (CharasInRoom.Length)
        {
            case 1:
                OpenPresentUI();
                break;
            case 0:
                OpenCharaChangeModal();
                break;
            default:
                ModalManager.Open2Button(
                    Size.L, null, LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL"), LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_NO"),
                    null, LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_YES"), OpenCharaChangeModal, bOneShotNegative: true, bOneShotPositive: true);
                break;
        }
    }

    public void OpenPresentUI()
    {
        if (presentUI == null)
        {
            return;
        }

        SetActive(presentUI, true);
        SetActive(roomUI, false);

        // The back key closes the panel as the back button does, one step back: the room stays until it is pressed again.
        Action? end = null;
        // Declared as null first so that the lambda can name itself when it takes itself off the
        // back button. The room UI returns and the header's back action is cleared only in the
        // callback of Close.
        end = () =>
        {
            BackButtonManager.DelItemBackAction(end);
            StartRoutine(presentUI.Close(() =>
            {
                SetActive(roomUI, true);
                SetActive(presentNotice, false);
                header?.backAct = null;
            }));
        };
        presentUI.endAction = end;
        header?.backAct = end;
        BackButtonManager.SetBackAction(end);
        // The panel starts with the first character in the room: [5, 9] gives 5, and an empty room
        // gives -1.
        InitPresent(CharasInRoom is [var first, ..] ? first : NoCharacter, cameraStopAct);
    }

    public void OpenCharaChangeModal()
    {
        if (CreateCharaSelect() is { } modal)
        {
            // The camera callback goes along only if camera control is active at this moment.
            // Before Init has run there is no such check, and null is passed.
            modal.Init(CharasInRoom, charaChangeAct, cameraControlActive?.Invoke() == true ? cameraStopAct : null);
        }
    }

    public void OpenCharaChangeModal_Present()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // The change is carried out first, then the open panel is set up again for the chosen id,
        // without asking the room who is in it.
        CreateCharaSelect()?.Init(CharasInRoom, chosen =>
        {
            charaChangeAct?.Invoke(chosen);
            InitPresent(chosen, cameraStopAct);
        }, null);
    }

    public void PresentInterrput(bool isInterrput)
    {
        // The start of an interruption notes whether the panel was open before hiding it, and the
        // end shows it only if that note is set. A panel that was closed beforehand therefore
        // stays closed.
        if (isInterrput)
        {
            isPresentInterrput = false;
            if (isPresentView)
            {
                isPresentInterrput = true;
                SetActive(presentUI, false);
            }

            return;
        }

        SetActive(presentUI, isPresentInterrput);
    }

    public void DestroyItemModal() => presentUI?.DestroyItemModal();

    /// <summary>
    /// The dailies play on while the present window is open, and a title card that one of them brings in then lies under the window,
    /// as the room's own lines do, rather than across the list that the player is choosing from.
    /// </summary>
    protected override void PlaceTitleView(Transform view)
    {
        // Sibling indices compare only under one parent. With the panel at 4 and the card added
        // after it, the card takes 4 and the panel moves to 5, so it is drawn over the card.
        if (presentUI != null && presentUI.Transform.Parent == view.Parent)
        {
            view.SetSiblingIndex(presentUI.Transform.GetSiblingIndex());
        }
    }

    public void CostumeChange()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // With its listeners gone, a second tap cannot start the change again while the scenes
        // load.
        costumeChangeBtn?.Clicked.RemoveAllListeners();
        SceneRoomDateCostumeChange.preSceneId = Scenes.Active.Name;
        // Copied now because the stored action runs later and should not depend on this screen's
        // state by then.
        var fromTree = isTree;
        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        SceneRoomDateInterval.action = () =>
        {
            SceneRoomDateCostumeChange.isPreTree = fromTree;
            SceneManager.LoadAsync(SceneId.SceneCostumeChange);
        };
        SceneManager.LoadAsync(SceneId.SceneRoomDateInterval, bActive: true);
    }

    private RoomDateCharaSelectModal? CreateCharaSelect()
    {
        // The new modal is kept in the field because IsCharaSelectOpen reads it. Without a prefab
        // the field becomes null and callers open nothing.
        charaChangeModal = charaChangeModalPrefab != null ? Instantiate<RoomDateCharaSelectModal>(charaChangeModalPrefab, Transform) : null;
        return charaChangeModal;
    }

    /// <summary>Taps on the present window wait while a character is being chosen.</summary>
    private bool IsCharaSelectOpen() => charaChangeModal != null && charaChangeModal.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Missing callbacks become empty ones, so the panel gets delegates it can call without a
    /// check. IsCharaSelectOpen is passed as a method, so the panel can ask for the state of the
    /// moment.
    /// </summary>
    private void InitPresent(int charaId, Action<bool>? cameraAct) =>
        presentUI?.Init(charaId, presentAct ?? ((_, _) => { }), charaChangeAct ?? (_ => { }), IsCharaSelectOpen, cameraAct ?? (_ => { }));
}
