/*
 * Carries the screen from one page to another and watches the clock while a mission is shown. Turn
 * starts separate routines on ModalManager for the page leaving, the page arriving and the banner,
 * then has ChangePage refresh the rest of the view. The routines meet through two flags:
 * isPanelAnimEnd says the old page is gone, and isAnim, held until the banner is done as well,
 * makes swipes wait. Turns come from the buttons, from a swipe, or from OpenEndNextPage once a
 * page has been received whole.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Modal;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

// Turning the pages: the slides of the pages, the banner's change, the swipe, and the watch on the mission's period.
public sealed partial class MissionScreenToPanelUI
{
    private void Turn(int step, string outClip, string inClip)
    {
        if (maxPage < 2 || Current is not { } outgoing)
        {
            return;
        }

        // Only one slide-out may be waiting, since each of them writes isPanelAnimEnd.
        if (panelAnimCoroutine is not null && ModalManager.IsExistInstance)
        {
            ModalManager.StopRoutineByInstance(panelAnimCoroutine);
        }

        outgoing.PlayAnim(outClip);
        panelAnimCoroutine = ModalManager.StartRoutineByInstance(PanelOutAnim(outgoing));
        // Current is worked out from page, so the outgoing panel had to be taken before this line.
        page += step;
        // Wraps round at both ends: of 3 pages, 4 becomes 1 and 0 becomes 3.
        page = page > maxPage ? 1 : page < 1 ? maxPage : page;
        if (Current is { } incoming)
        {
            SetActive(incoming, true);
            incoming.PlayAnim(inClip);
            ModalManager.StartRoutineByInstance(PanelInAnim(incoming));
        }

        ModalManager.StartRoutineByInstance(bannerChangeAnim());
        SetText(pageText, string.Format(Localize.LocalizeManager.Get("MISSION_ACHIEVEMENT_RATE"), page, maxPage));
        // Makes the new page's mission the current one and redraws period, background and
        // receive-all for it.
        ChangePage();
        SaveMissionId();
    }

    private IEnumerator PanelOutAnim(MissionPanelListUI panel)
    {
        if (panel == null)
        {
            yield break;
        }

        isPanelAnimEnd = false;
        yield return null;
        while (panel != null && panel.isPlaying)
        {
            yield return null;
        }

        if (panel == null)
        {
            yield break;
        }

        // The page is hidden only after its slide; the flag then lets bannerChangeAnim finish.
        SetActive(panel, false);
        isPanelAnimEnd = true;
    }

    private static IEnumerator PanelInAnim(MissionPanelListUI panel)
    {
        yield return null;
        while (panel != null && panel.isPlaying)
        {
            yield return null;
            // A page hidden in mid-slide gets RePlayAnimEnd, and the loop goes on until isPlaying
            // is false.
            if (panel != null && !panel.SceneObject.ActiveInHierarchy)
            {
                panel.RePlayAnimEnd();
            }
        }
    }

    private IEnumerator bannerChangeAnim()
    {
        // Taps are blocked on every page, not only the two that move, until the banner and the
        // slide-out have both ended.
        TapBlockPages(true);
        isAnim = true;
        if (bannerAnim != null && Current is { } current)
        {
            bannerAnim.Play(BannerOut);
            yield return null;
            while (this != null && bannerAnim != null && bannerAnim.IsPlayingClip(BannerOut))
            {
                yield return null;
            }

            if (this == null)
            {
                yield break;
            }

            if (banner != null)
            {
                // The picture is changed between the out and in clips. Turn has already moved page
                // on, so current is the arriving page.
                LoadBanner(current.missionId, true);
                yield return null;
            }

            bannerAnim?.Play(BannerIn);
            while (this != null && bannerAnim != null && bannerAnim.IsPlayingClip(BannerIn))
            {
                yield return null;
            }
        }

        // With no banner or no current page, the routine comes straight here and waits for the
        // slide-out alone.
        while (this != null && !isPanelAnimEnd)
        {
            yield return null;
        }

        if (this == null)
        {
            yield break;
        }

        TapBlockPages(false);
        isAnim = false;
    }

    private void TapBlockPages(bool isBlock)
    {
        foreach (var panel in missionPanels ?? [])
        {
            panel?.TapBlock(isBlock);
        }
    }

    // The banner and the logo of a mission; a picture that comes after the page has changed again is dropped.
    private void LoadBanner(int missionId, bool withBanner)
    {
        if (ResponseCache.MetaGetData?.GetMission(missionId) is not { } master)
        {
            return;
        }

        // Each callback keeps its own code while the field moves on: if B is asked for before A's
        // picture arrives, A no longer equals the field.
        var code = imagePath_code = master.mission_code;
        var language = PictureLanguage.Name;
        if (withBanner && banner != null)
        {
            banner.Texture = null;
            GeneralImageManager.Load(Format(imageBannerPath, code, language), texture =>
            {
                if (this != null && code == imagePath_code && texture != null)
                {
                    SetTexture(banner, texture);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        }

        if (logoIcon == null)
        {
            return;
        }

        // Hidden until the new logo arrives, so a failed load does not leave the previous
        // mission's logo showing.
        SetActive(logoIcon, false);
        GeneralImageManager.Load(Format(imageLogoPath, code, language), texture =>
        {
            if (this != null && code == imagePath_code && texture != null)
            {
                SetTexture(logoIcon, texture);
                SetActive(logoIcon, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
    }

    private IEnumerator OpenEndNextPage()
    {
        yield return null;
        // The shown panel's own animation must end first, then the slides of all pages, so that
        // the turn does not cut into either.
        while (this != null && Current is { } current && current.IsAnim())
        {
            yield return null;
        }

        foreach (var panel in missionPanels ?? [])
        {
            while (this != null && panel != null && panel.isPlaying)
            {
                yield return null;
            }
        }

        if (this != null)
        {
            ViewRight();
        }
    }

    // When the mission's period ends while it is shown, its go buttons lock and the claim's period takes the period's place.
    private IEnumerator TimeCheck()
    {
        while (this != null)
        {
            // Tested each frame until it holds once, and then the routine ends. A mission without
            // a closing time is watched for as long as the routine runs.
            if (IsClosed)
            {
                foreach (var panel in missionPanels ?? [])
                {
                    panel?.LockMove();
                }

                SetActive(periodText, false);
                // Without a reward_close neither text is shown after the end.
                SetActive(getPeriodText, !string.IsNullOrEmpty(missionDataList?.missionList?.reward_close));
                yield return null;
                yield break;
            }

            yield return null;
        }
    }

    private void OnBeginDrag(PointerEvent pointer) => bChecked = false;

    private void OnDrag(PointerEvent pointer)
    {
        if (bChecked)
        {
            return;
        }

        if (isAnim)
        {
            // Spends the whole drag: even if the animation ends while the finger is still down,
            // this swipe turns no page.
            bChecked = true;
            return;
        }

        bChecked = MissionSwipe.OnPageDrag(pointer, filter, ViewLeft, ViewRight);
    }

    private void OnEndDrag(PointerEvent pointer) => ModalManager.StartRoutineByInstance(MissionSwipe.ReleaseFilter(this, filter));
}
