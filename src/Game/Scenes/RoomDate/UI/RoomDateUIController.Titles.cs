/*
 * Passes title banners on to titleUI, plays the start title as a coroutine, runs the loading
 * animation and sets the screen up for tutorials. Banners that concern a present first turn the
 * room date id into an item id through the cached master data. LoadingOn creates the animation on
 * first use and keeps it, so LoadingOff does nothing before that.
 */
using MIRLAK.Network;

namespace RoomDate;

// Banners, start titles, the loading animation and what the room's tutorials point at.
public partial class RoomDateUIController
{
    public void AccidentTitle(string title) => titleUI?.Accident(title);

    public void PresentTitle(string title, int roomDateId) => titleUI?.Present(title, ItemOf(roomDateId));

    public void DailyTitle(string title, bool isPresentType, int roomDateId) => titleUI?.Daily(title, isPresentType, ItemOf(roomDateId));

    public void MemoryBoxAccidentTitle(string title) => titleUI?.MemoryBoxAccident(title);

    public void TitleOff() => titleUI?.Off();

    public IEnumerator AccidentStartTitle(string title) => StartTitle(title, isAccident: true);

    public IEnumerator PresentStartTitle(string title) => StartTitle(title, isAccident: false);

    /// <summary>The guide keeps the player to the present: the character and memory buttons are shown but cannot be pressed.</summary>
    public void TutorialEnable()
    {
        SetButtonInteractable(charaChangeBtn, false);
        SetButtonInteractable(memoryBoxBtn, false);
        header?.TutorialEnabled();
    }

    public void TutorialActive()
    {
        // Show is called only on a hidden screen, so its DidDisableUI callback does not fire for a
        // screen that is already visible.
        if (isHide)
        {
            Show();
        }
    }

    public void LoadingOn()
    {
        // The holder is loaded and instantiated once and then kept. If the load gives nothing, the
        // field stays null and the next call tries again.
        if (resource == null && Resources.Load<SceneObject>(RoomDateResources.Path) is { } holder)
        {
            resource = Instantiate<RoomDateResources>(holder, Transform);
        }

        if (loadingAnim == null && resource != null)
        {
            // Just below the fade, so that a covered room still shows that it loads.
            var parent = fadeManager != null ? fadeManager.Transform.Parent : Transform;
            loadingAnim = resource.GetLoadingAnim(parent);
            if (loadingAnim != null && fadeManager != null)
            {
                // Taking the fade's index pushes the fade up by one: with the fade at 6, the
                // animation gets 6 and the fade 7.
                loadingAnim.Transform.SetSiblingIndex(fadeManager.Transform.GetSiblingIndex());
            }
        }

        loadingAnim?.On();
    }

    public void LoadingOff() => loadingAnim?.Off();

    /// <summary>
    /// The item of the first row whose room_date_id matches, or 0 if the master data is not cached
    /// or no row matches.
    /// </summary>
    private static int ItemOf(int roomDateId) =>
        ResponseCache.MetaGetData?.master_room_date.list is { } dates && Array.Find(dates, date => date.room_date_id == roomDateId) is { } row ? row.item_id : 0;

    private IEnumerator StartTitle(string title, bool isAccident)
    {
        if (startTitleUI == null)
        {
            yield break;
        }

        startTitleUI.Init(title, isAccident);
        // Holds the caller until the title clears Flg. The null check ends the wait too if the
        // title is destroyed meanwhile.
        while (startTitleUI != null && startTitleUI.Flg)
        {
            yield return null;
        }
    }
}
