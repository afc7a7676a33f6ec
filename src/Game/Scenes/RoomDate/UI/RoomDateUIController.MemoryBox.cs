using MIRLAK.Network;

namespace RoomDate;

// The memory box inside a room: opened once, then only shown and hidden, and reopened as the player left it after a replay.
public partial class RoomDateUIController
{
    // Class-wide, so that the box reopens as it was after the scene has changed for a replay.
    public static int charaTabID;
    public static bool[]? typeFilter;
    public static bool[]? haveFilter;
    public static int sort;
    public static float memoryScrollValue;

    private const int NoScroll = -1;

    public void OpenMemoryBox(bool isBack)
    {
        if (memoryBox == null && memoryBoxprefab != null)
        {
            memoryBox = Instantiate<RoomDateMemoryBoxUI>(memoryBoxprefab, Transform);
        }

        if (memoryBox == null)
        {
            return;
        }

        SetActive(memoryBox, true);
        if (isBack)
        {
            (memoryBox.typeFilter, memoryBox.haveFilter, memoryBox.sort) = (typeFilter, haveFilter, sort);
        }

        memoryBox.Init(
            goHomeAct, SceneChangeFromMemoryBox, false, isMap, isTree, isBack, camera, isBack ? charaTabID : 0,
            isBack ? memoryScrollValue : NoScroll, cameraStopAct, () =>
            {
                SceneRoomDateInterval.UIRenderingOnlyFlg = false;
                MemoryNoticeActiveSet();
            });
        memoryBox.SetSameSceneChange(sameSceneChangeAct_memoryBox);
        SceneRoomDateInterval.UIRenderingOnlyFlg = true;
    }

    public void BackMemory() => OpenMemoryBox(true);

    /// <summary>Back from the replay returns to the memory box as it was, then runs the action.</summary>
    public void BackChangeMemory(Action act) => header?.backAct = () =>
    {
        RememberChoice();
        OpenMemoryBox(true);
        act();
    };

    public void SetSceneActMemoryBox(Action sameSceneChangeAct, Action sceneChange)
    {
        sceneChangeAct_MemoryBox = sceneChange;
        sameSceneChangeAct_memoryBox = () =>
        {
            sameSceneChangeAct();
            memoryScrollValue = memoryBox?.getScrollValue ?? memoryScrollValue;
        };
    }

    /// <summary>The badge shows while a memory that is no daily waits unseen.</summary>
    public void MemoryNoticeActiveSet()
    {
        if (memoryBoxNotice == null)
        {
            return;
        }

        var dates = ResponseCache.MetaGetData?.master_room_date.list;
        var boxes = ResponseCache.CharacterGetRoomDate?.room_date.memory_box;
        var due = dates != null && boxes != null && boxes.Any(box =>
            Array.Find(dates, date => date.room_date_id == box.room_date_id) is { is_daily: not 1 } && box.is_clear == 0);
        SetActive(memoryBoxNotice, due);
    }

    public IEnumerator MemoryInterrput(bool isInterrput)
    {
        if (memoryBox == null)
        {
            yield break;
        }

        if (isInterrput)
        {
            isMemoryInterrput = memoryBox.SceneObject.ActiveSelf;
            SetActive(memoryBox, false);
            yield break;
        }

        SetActive(memoryBox, isMemoryInterrput);
        if (isMemoryInterrput)
        {
            SceneRoomDateInterval.UIRenderingOnlyFlg = true;
            yield return memoryBox.BarRelaod();
        }
    }

    private void SceneChangeFromMemoryBox()
    {
        RememberChoice();
        memoryScrollValue = memoryBox?.getScrollValue ?? memoryScrollValue;
        sceneChangeAct_MemoryBox?.Invoke();
    }

    private void RememberChoice()
    {
        if (memoryBox != null)
        {
            (charaTabID, typeFilter, haveFilter, sort) = (memoryBox.selectChara, memoryBox.typeFilter, memoryBox.haveFilter, memoryBox.sort);
        }
    }
}
