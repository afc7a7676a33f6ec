/*
 * Hides a background change behind an animation: it plays the clip until the screen is covered,
 * freezes it, loads the background without a fade, then lets the clip run out and destroys it. Any
 * type but Eye uses the bat template.
 */
using EngineUtil.Animation;

namespace MIRLAK.Adv.Commands;

/// <summary>Changes the background under a transition animation.</summary>
public sealed class BgSwitch : BgCommand
{
    private BgSwitchType switchType;

    public override void SetCommand(Command cmd)
    {
        chapterData.bg.currentBgId = bgId = ArgNextId(cmd);
        switchType = (BgSwitchType)ArgNextInt(cmd);
    }

    public override IEnumerator Exec()
    {
        yield return ClearStage();
        var template = switchType == BgSwitchType.Eye ? Setting.bgSwitchEyeTemplate : Setting.bgSwitchBatTemplate;
        var transition = template != null && Setting.bgManager != null ? BehaviourBase.Instantiate(template, Setting.bgManager.Transform) : null;
        var clips = transition?.GetComponentInChildren<ClipPlayer>();
        var isCovered = false;
        transition?.GetComponentInChildren<AnimationEventFunc>()?.OnEvent = _ => isCovered = true;
        // Also ends when the clip stops or there is none, so a transition without the event cannot
        // hold up the play.
        yield return new WaitWhile(() => !isCovered && clips is { IsPlaying: true });

        SetSpeed(clips, 0);
        // An argument of "0" gives an empty id: the transition plays, but no background is loaded.
        yield return bgId != "" ? Show(0) : null;
        SetSpeed(clips, 1);
        yield return new WaitWhile(() => clips is { IsPlaying: true });
        EngineObject.Destroy(transition);
    }

    private static void SetSpeed(ClipPlayer? clips, float speed)
    {
        foreach (var state in clips?.States ?? [])
        {
            state.Speed = speed;
        }
    }
}
