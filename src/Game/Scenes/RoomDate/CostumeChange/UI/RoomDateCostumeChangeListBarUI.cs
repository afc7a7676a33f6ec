/*
 * Shows one costume in the list and turns pointer events on it into a pick or a scroll. Init sets
 * the marks, starts the icon load and points both relays at the given costume. A press is reported
 * through tapAct; a release ends it and calls select, while a drag, the pointer leaving or a
 * disable ends it with no pick. ResetData clears the bar for its next costume but keeps the loaded
 * icon.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Util.Sound;
using System.Globalization;

namespace RoomDate.CostumeChange;

/// <summary>One costume of the panel: its picture and its marks. A press blocks the other bars until it ends; a drag scrolls the list.</summary>
public class RoomDateCostumeChangeListBarUI : UIBase
{
    [Bound] public Image? baseImage;
    [Bound] public RawImage? charaIcon;
    [Bound] public SceneObject? lockObj;
    [Bound] public Image? selectOnImage;
    [Bound] public SceneObject? equippedObj;
    [Bound] public SceneObject? noticeObj;
    [Bound] public PushButton? btn;
    [Bound] public PointerRelay? eventTrigger;

    public string oldPath = "";
    public bool isDown;
    public Action<int, bool>? tapAct;
    public ScrollView? scroll;

    private DragRelay? dragRelay;

    public int costumeId { get; private set; }

    public static string IconPath(RoomDateCostumeData data) =>
        string.Format(CultureInfo.InvariantCulture, "RoomDate/Costume/ch{0:000}/icon_costume_{1}", data.charaId, data.collectionCode);

    public void Init(RoomDateCostumeData data, ScrollView? scroll, Action<RoomDateCostumeData>? select, Action<int, bool>? tapAct)
    {
        (costumeId, this.scroll, this.tapAct) = (data.collectionID, scroll, tapAct);
        LoadIcon(IconPath(data));
        lockObj?.SetActive(!data.isGet);
        equippedObj?.SetActive(data.isSet);
        SetActive(selectOnImage, data.isSelect);
        noticeObj?.SetActive(data.isGet && !data.isView);

        var host = btn != null ? btn.SceneObject : SceneObject;
        // Bars are reused, so the relays are found or added once, and the handlers below are
        // assigned, not added: Init replaces those of the previous costume.
        eventTrigger ??= host.GetComponent<PointerRelay>() ?? host.AddComponent<PointerRelay>();
        dragRelay ??= host.GetComponent<DragRelay>() ?? host.AddComponent<DragRelay>();
        if (scroll != null)
        {
            dragRelay.MayBegin = scroll.OnPotentialDrag;
            dragRelay.Began = scroll.OnBeginDrag;
            dragRelay.Moved = pointer =>
            {
                // Ending the press at the first movement makes the later release return early, so
                // scrolling picks nothing.
                EndPress();
                scroll.OnDrag(pointer);
            };
            dragRelay.Ended = scroll.OnEndDrag;
        }

        eventTrigger.Pressed = _ =>
        {
            if (baseImage == null || baseImage.RaycastTarget)
            {
                isDown = true;
                tapAct?.Invoke(costumeId, true);
            }
        };
        eventTrigger.Released = _ =>
        {
            if (!isDown)
            {
                return;
            }

            // The press ends before select runs, so the other bars are released before the choice
            // is handled.
            EndPress();
            if (select != null)
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                select(data);
            }
        };
        eventTrigger.Exited = _ => EndPress();
        btn?.Clicked.RemoveAllListeners();
    }

    /// <summary>Taken off while pressed: the other bars take touches again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        EndPress();
    }

    public void ResetData()
    {
        // A bar can be returned while another one is pressed; without this it would still ignore
        // touches for its next costume.
        baseImage?.RaycastTarget = true;
        SetActive(charaIcon, false);
        lockObj?.SetActive(false);
        if (selectOnImage != null)
        {
            selectOnImage.RaycastTarget = true;
            selectOnImage.SceneObject.SetActive(false);
        }

        noticeObj?.SetActive(false);
        btn?.Clicked.RemoveAllListeners();
    }

    public void TapBlock(bool isBlock)
    {
        baseImage?.RaycastTarget = !isBlock;
        selectOnImage?.RaycastTarget = !isBlock;
    }

    private void EndPress()
    {
        // The flag pairs the calls: a drag followed by an exit sends tapAct a single false.
        if (isDown)
        {
            isDown = false;
            tapAct?.Invoke(costumeId, false);
        }
    }

    private void LoadIcon(string path)
    {
        if (charaIcon == null)
        {
            return;
        }

        // ResetData hides the icon but keeps its texture, so for the same path showing it again is
        // enough.
        if (path == oldPath && charaIcon.Texture != null)
        {
            charaIcon.SceneObject.SetActive(true);
            return;
        }

        charaIcon.SceneObject.SetActive(false);
        charaIcon.Texture = null;
        oldPath = path;
        var icon = charaIcon;
        GeneralImageManager.Load(path, picture =>
        {
            // The load may end after the bar has moved on to another costume, so a picture for an
            // outdated path is dropped. With no picture the icon stays hidden.
            if (picture != null && icon != null && oldPath == path)
            {
                icon.Texture = picture;
                icon.SceneObject.SetActive(true);
            }
        });
    }
}
