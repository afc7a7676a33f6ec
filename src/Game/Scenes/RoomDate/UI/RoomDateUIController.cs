using MIRLAK;
using RoomDate.Present;

namespace RoomDate;

/// <summary>
/// The screen of a date in the 3D room: the header, the date menu, the fold-out script menu, the marks of special dates, hiding the
/// screen, the title banners, the loading animation, and the ways into presents, the memory box, character select and costumes.
/// </summary>
public partial class RoomDateUIController : RoomDateUIControllerBase
{
    [Bound] public RoomDatePresentUI? presentUI;
    [Bound] public RoomDateFadeManager? fadeManager;

    /// <summary>What the scene does when a present is given: the item and the character.</summary>
    public Action<int, int>? presentAct;
    public bool isMap;
    public bool isTree;
    public bool isMemoryPlay;
    public bool isViewHeader = true;
    public bool isHide;

    public bool isMemoryInterrput { get; private set; }

    public bool isPresentInterrput { get; private set; }

    public RoomDateFadeManager? fade => fadeManager;

    public bool isPresentView => presentUI != null && presentUI.SceneObject.ActiveSelf;

    public RectTransform? tutorialPresentRect => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public RectTransform? tutorialPresentItemRect => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public RectTransform? tutorialGrapPresentItemRect => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public RectTransform? tutorialCharaChangeBtn => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public RectTransform? tutorialMemoryBoxBtn => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public RectTransform? tutorialBack => NotBuilt.Yet<RectTransform?>("Room dates", null);

    public void Init(Action<bool> cameraStopAct, Func<bool> cameraControlActiveFunc) => NotBuilt.Yet("Room dates");

    public void SetCharaChange(Func<int[]> getCharaIdFunc, Action<int> action, bool isNotice) => NotBuilt.Yet("Room dates");

    public void SetPresentAct(Action<int, int> action) => presentAct = action;

    public virtual void HeaderInit(Action goHome, Action returnAction, int sceneId, string titleName) => NotBuilt.Yet("Room dates");

    public void MemoryNoticeActiveSet() => NotBuilt.Yet("Room dates");

    public void PresentNoticeActiveSet(bool isPresentNotice) => NotBuilt.Yet("Room dates");

    public void OpenMemoryBox(bool isBack) => NotBuilt.Yet("Room dates");

    public void BackMemory() => OpenMemoryBox(true);

    public void BackChangeMemory(Action act) => NotBuilt.Yet("Room dates");

    public void SetSceneActMemoryBox(Action sameSceneChangeAct, Action sceneChange) => NotBuilt.Yet("Room dates");

    public void SetOff() => NotBuilt.Yet("Room dates");

    public void SetPeep() => NotBuilt.Yet("Room dates");

    public void SetAccident(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetMemoryUi(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetAccidentMarkByMemory(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetPresentCommonActionUI(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetPresentActionUI(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetPresentTutorialActionUI(bool isOn) => NotBuilt.Yet("Room dates");

    public void SetZoom() => NotBuilt.Yet("Room dates");

    public void AccidentTitle(string title) => NotBuilt.Yet("Room dates");

    public void PresentTitle(string title, int roomDateId) => NotBuilt.Yet("Room dates");

    public void DailyTitle(string title, bool isPresentType, int roomDateId) => NotBuilt.Yet("Room dates");

    public void MemoryBoxAccidentTitle(string title) => NotBuilt.Yet("Room dates");

    public void TitleOff() => NotBuilt.Yet("Room dates");

    public IEnumerator AccidentStartTitle(string title) => NotBuilt.Routine("Room dates");

    public IEnumerator PresentStartTitle(string title) => NotBuilt.Routine("Room dates");

    public IEnumerator MemoryInterrput(bool isInterrput) => NotBuilt.Routine("Room dates");

    public void PresentInterrput(bool isInterrput) => NotBuilt.Yet("Room dates");

    public void DestroyItemModal() => NotBuilt.Yet("Room dates");

    public void TutorialEnable() => NotBuilt.Yet("Room dates");

    public void TutorialActive() => NotBuilt.Yet("Room dates");

    public void StopBackBtn() => NotBuilt.Yet("Room dates");

    public void LoadingOn() => NotBuilt.Yet("Room dates");

    public void LoadingOff() => NotBuilt.Yet("Room dates");

    public void OpenPresentCheck() => NotBuilt.Yet("Room dates");

    public void OpenPresentUI() => NotBuilt.Yet("Room dates");

    public void OpenCharaChangeModal() => NotBuilt.Yet("Room dates");

    public void OpenCharaChangeModal_Present() => NotBuilt.Yet("Room dates");

    public void CostumeChange() => NotBuilt.Yet("Room dates");
}
