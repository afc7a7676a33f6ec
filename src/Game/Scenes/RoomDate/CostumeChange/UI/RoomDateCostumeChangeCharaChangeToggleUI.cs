/*
 * Shows one character's icon, name picture and badge, and reports to its owner through the two
 * callbacks given to Init. The pointer handlers call tapAct with true on a press and false at its
 * end, and TapBlock lets the owner disable the toggle meanwhile. Switching the toggle on leads
 * through OnChange to selectAct.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Tab;

namespace RoomDate.CostumeChange;

/// <summary>One character of the switch panel; a press blocks the other slots until it ends.</summary>
public class RoomDateCostumeChangeCharaChangeToggleUI : UIBase
{
    [Bound] public RawImage? charaIcon;
    [Bound] public RawImage? charaName;
    [Bound] public SceneObject? selectOnObj;
    [Bound] public SceneObject? noticeObj;
    [Bound] public TabToggle? tgl;
    [Bound] public PointerRelay? eventTrigger;
    public Texture?[] charaNameTex = [];

    public int charaID;
    public Color defaultColor = Color.White;
    public bool isDown;
    public Action<int>? selectAct;
    public string oldPath = "";

    public void Init(int charaId, bool isSelect, bool isNotice, Action<int>? selectAct, Action<int, bool>? tapAct)
    {
        (this.selectAct, charaID) = (selectAct, charaId);
        LoadIcon(MIRLAK.Data.CharacterManager.GetById(charaId)?.MasterCharacter?.LittleIconPath ?? "");
        if (charaName != null)
        {
            // Ids count from 1 and textures from 0, so id 1 takes texture 0; an id without a
            // texture leaves the name empty.
            charaName.Texture = charaNameTex.ElementAtOrDefault(charaId - 1);
            // Kept for SelectChange to restore, so it has to be read before the name is turned
            // red.
            defaultColor = charaName.Color;
        }

        noticeObj?.SetActive(isNotice);
        if (tgl != null)
        {
            // Set before the handler is attached, so that on the first Init the starting state
            // isn't taken for a pick.
            tgl.SetOn(isSelect, true);
            SetTglAct();
            eventTrigger ??= tgl.SceneObject.GetComponent<PointerRelay>() ?? tgl.SceneObject.AddComponent<PointerRelay>();
        }

        if (eventTrigger != null)
        {
            eventTrigger.Pressed = _ =>
            {
                isDown = true;
                tapAct?.Invoke(charaId, true);
            };
            eventTrigger.Released = _ =>
            {
                isDown = false;
                tapAct?.Invoke(charaId, false);
            };
            eventTrigger.Exited = _ =>
            {
                // Sliding off the slot ends the press, or the others could stay blocked; moving
                // out without a press reports nothing.
                if (isDown)
                {
                    isDown = false;
                    tapAct?.Invoke(charaId, false);
                }
            };
        }
    }

    public void SetOn() => tgl?.SetOn(true, true);

    public void SelectChange(bool isOn)
    {
        selectOnObj?.SetActive(isOn);
        charaName?.Color = isOn ? new Color(1, 0, 0, 1) : defaultColor;
    }

    public void TapBlock(bool isBlock)
    {
        if (tgl?.Toggle is { } toggle)
        {
            toggle.Enabled = !isBlock;
        }
    }

    private void SetTglAct()
    {
        if (tgl != null)
        {
            tgl.OnToggleChange = OnChange;
        }
    }

    /// <summary>A pick switches the character; the toggle is muted for a frame so that its own group's answer makes no second sound.</summary>
    private void OnChange(bool isOn)
    {
        // Being switched off, as when another slot is picked, is no choice and is ignored.
        if (!isOn || selectAct == null)
        {
            return;
        }

        selectAct(charaID);
        StartRoutine(ResetTglAct());
    }

    private IEnumerator ResetTglAct()
    {
        if (tgl == null)
        {
            yield break;
        }

        tgl.OnToggleChange = null;
        tgl.IsMuteSe = true;
        yield return null;
        SetTglAct();
        tgl.IsMuteSe = false;
    }

    private void LoadIcon(string path)
    {
        if (charaIcon == null)
        {
            return;
        }

        // The same picture is already there, so it is shown again without a load.
        if (path == oldPath && charaIcon.Texture != null)
        {
            charaIcon.SceneObject.SetActive(true);
            return;
        }

        charaIcon.SceneObject.SetActive(false);
        charaIcon.Texture = null;
        oldPath = path;
        var icon = charaIcon;
        // The icon stays hidden until the picture arrives, and remains so if none comes; the icon
        // itself may be gone by then.
        GeneralImageManager.Load(path, picture =>
        {
            if (picture != null && icon != null)
            {
                icon.Texture = picture;
                icon.SceneObject.SetActive(true);
            }
        });
    }
}
