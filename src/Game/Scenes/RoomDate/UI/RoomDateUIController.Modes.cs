using MIRLAK.Util.Sound;

namespace RoomDate;

// The screen's modes: which marks, menus and header a special date, a replayed memory or a present script shows.
public partial class RoomDateUIController
{
    private const string ScriptMenuIn = "Menu_ADV1_In";
    private const string ScriptMenuOut = "Menu_ADV1_Out";
    private const string NormalMenuIn = "Menu_ADV2_In";
    private const string NormalMenuOut = "Menu_ADV2_Out";
    private const string TitleKey = "ROOMDATE_TITLE";
    private const string MemoryTitleKey = "ROOMDATE_TITLE_MEMORY_BOX";
    private const string RoomInClip = "Room_In";

    public void SetOff()
    {
        EndHide();
        SetActive(markEvent, false);
        SetActive(dateMenu, false);
        SetActive(headerUI, false);
        SetActive(uiOn, false);
        SetActive(serifUI, false);
        SetActive(toggleMenu, false);
    }

    public void SetPeep()
    {
        EndHide();
        SetActive(markEvent, false);
        SetActive(dateMenu, true);
        SetActive(headerUI, true);
        SetActive(uiOn, false);
        SetActive(serifUI, false);
        if (toggleMenu is { IsOn: true } && toggleMenuAnim != null)
        {
            toggleMenu.SetWithoutNotify(false);
        }

        RebindMenu(isScript: false, showsSkip: false);
    }

    /// <summary>
    /// A new stage of the date takes the hidden menu's place: its show-again tap goes with it, so the menu comes back rather than
    /// staying hidden with nothing left to bring it back.
    /// </summary>
    private void EndHide()
    {
        if (isHide)
        {
            Show();
        }
    }

    public void SetAccident(bool isOn)
    {
        SetActive(markEvent, isOn);
        SetActive(dateMenu, !isOn);
        SetActive(headerUI, !isOn && !isHide);
        isViewHeader = !isOn;
        if (!isOn)
        {
            CloseMenu(ScriptMenuOut);
        }

        RebindMenu(isScript: isOn, showsSkip: false);
    }

    public void SetMemoryUi(bool isOn)
    {
        SetActive(dateMenu, !isOn);
        SetActive(headerUI, true);
        isViewHeader = true;
        ScriptMenu(isOn);
        SetActive(markMemory, isOn);
        header?.SetTitle(HeaderTitle(isOn ? MemoryTitleKey : TitleKey));
        isMemoryPlay = isOn;
    }

    public void SetAccidentMarkByMemory(bool isOn) => SetActive(markEvent_Memory, isOn);

    public void SetPresentActionUI(bool isOn)
    {
        SetActive(dateMenu, !isOn);
        SetActive(headerUI, !isOn && !isHide);
        isViewHeader = !isOn;
        ScriptMenu(isOn);
    }

    public void SetPresentCommonActionUI(bool isOn)
    {
        SetActive(dateMenu, !isOn);
        SetActive(headerUI, false);
        isViewHeader = false;
        if (isOn && roomUI?.GetComponent<ClipPlayer>() is { } room)
        {
            room.Rewind(RoomInClip);
            room.Play(RoomInClip);
        }
    }

    public void SetPresentTutorialActionUI(bool isOn)
    {
        SetActive(headerUI, !isOn && !isHide);
        isViewHeader = !isOn;
    }

    /// <summary>The zoomed view of the developer's video test.</summary>
    public void SetZoom()
    {
        SetOff();
        SetActive(videoMenu, true);
    }

    /// <summary>A memory or a present script takes the script menu, and leaves it for the normal one.</summary>
    private void ScriptMenu(bool isOn)
    {
        CloseMenu(isOn ? NormalMenuOut : ScriptMenuOut);
        RebindMenu(isScript: isOn, showsSkip: isOn);
    }

    private void CloseMenu(string clip)
    {
        if (toggleMenu is { IsOn: true })
        {
            toggleMenu.SetWithoutNotify(false);
            toggleMenuAnim?.Play(clip);
        }
    }

    private void RebindMenu(bool isScript, bool showsSkip)
    {
        if (toggleMenu == null)
        {
            return;
        }

        SetActive(toggleMenu, true);
        toggleMenu.ValueChanged.RemoveAllListeners();
        toggleMenu.ValueChanged.AddListener(isOpen =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            toggleMenuAnim?.Play(isScript ? (isOpen ? ScriptMenuIn : ScriptMenuOut) : (isOpen ? NormalMenuIn : NormalMenuOut));
            if (isOpen && showsSkip && skipBtn != null && !skipBtn.SceneObject.ActiveSelf)
            {
                SetActive(skipBtn, true);
            }
        });
    }
}
