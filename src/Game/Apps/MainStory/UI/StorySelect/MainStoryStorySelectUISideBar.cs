/*
 * Animates a side story's marker with a clip picked by preType, on top of the base class's data
 * and click handling. Init saves preType and poses the clip at 1 in a routine kept in co; PlayAnim
 * and StandbyAnim stop that routine before they pose the clip at 0. The line canvases are hidden
 * before each clip chosen by preType, so that no line from another clip stays visible.
 */
using MIRLAK.App;
using MIRLAK.Network.Response;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace MIRLAK.SceneMainStory;

/// <summary>A side story's book marker, whose lines and entrance depend on the story before it.</summary>
public class MainStoryStorySelectUISideBar : MainStoryStorySelectUIBarBase
{
    private const string AfterMain = "StorySelect_BookMarker_Said_In01_new";
    private const string AfterGap = "StorySelect_BookMarker_Said_In02_new";
    private const string AfterSide = "StorySelect_BookMarker_Said_In03_new";

    [Bound] private CanvasGroup?[] lineCanvas = [];
    [Bound] private CanvasGroup? rootCanvas;

    private int savePreType;
    private bool saveNextSide;
    private Routine? co;

    public override void Init(
        Scenario scenario, int category, int eventId, bool preGet, int preType, bool isNextSide, bool isSale, Action<Scenario, bool>? act,
        DateTime BuyRelease, bool canGetBuyRelease)
    {
        base.Init(scenario, category, eventId, preGet, preType, false, isSale, act, BuyRelease, canGetBuyRelease);
        (saveNextSide, savePreType) = (isNextSide, preType);
        if (anim != null)
        {
            co = StartRoutine(SetAnim(savePreType, saveNextSide));
        }
    }

    public override void PlayAnim()
    {
        if (anim == null)
        {
            return;
        }

        // SetAnim may still be waiting to sample its clip at 1, which would make the entrance jump
        // ahead once it had started.
        StopRoutine(co);
        StartRoutine(WaitAnim(savePreType));
    }

    public override void StandbyAnim() => StartRoutine(Standby());

    public override void ResetData()
    {
        ResetLine();
        base.ResetData();
    }

    /// <summary>
    /// Any other preType gives null: no clip is played and the lines stay hidden.
    /// </summary>
    internal static string? ClipOf(int preType) => preType switch { 2 => AfterSide, 1 => AfterMain, 0 => AfterGap, _ => null };

    private IEnumerator SetAnim(int preType, bool isNextSide)
    {
        anim?.Stop();
        ResetLine();
        if (ClipOf(preType) is { } clip)
        {
            anim?.Play(clip);
            anim?.Sample(clip, 1);
        }

        if (preType != 1)
        {
            yield break;
        }

        // Only a bar with preType 1 gets this second try: if the root is still fully transparent
        // two frames later, the pose is applied again to bring it into view.
        yield return null;
        yield return null;
        if (rootCanvas != null && rootCanvas.Alpha == 0)
        {
            anim?.Play(AfterMain);
            anim?.Sample(AfterMain, 1);
        }
    }

    private IEnumerator WaitAnim(int preType)
    {
        ResetLine();
        anim?.Stop();
        yield return null;
        // Hidden again because the lines may have changed during the frame just waited.
        ResetLine();
        if (ClipOf(preType) is { } clip)
        {
            anim?.Play(clip);
            anim?.Sample(clip, 0);
        }
    }

    private IEnumerator Standby()
    {
        StopRoutine(co);
        anim?.Play(AfterSide);
        anim?.Sample(AfterSide, 0);
        yield return null;
        anim?.Stop();
    }

    private void ResetLine()
    {
        foreach (var line in lineCanvas)
        {
            line?.Alpha = 0;
        }
    }
}
