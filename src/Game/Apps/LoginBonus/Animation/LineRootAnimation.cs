using EngineUtil.Animation;

namespace MIRLAK.LoginBonus.Animation;

/// <summary>The line that sweeps across the screen between one bonus and the next: in covers the screen, out uncovers it.</summary>
public class LineRootAnimation : AnimationBase
{
    private readonly string loginWindowLineInClipName = "Login_Window_Line_In";
    private readonly string loginWindowLineOutClipName = "Login_Window_Line_Out";

    public delegate IEnumerator LineDelegate(Action? onFinished, bool isImmediate);

    public static LineDelegate? Call_LoginWindowLineIn { get; private set; }

    public static LineDelegate? Call_LoginWindowLineOut { get; private set; }

    /// <summary>Runs once, after the next line-in has covered the screen.</summary>
    public static Action? OnFinishedLineInOneShot { get; set; }

    public IEnumerator PlayLoginWindowLineIn(Action? onFinished, bool isImmediate)
    {
        yield return PlayLine(loginWindowLineInClipName, onFinished, isImmediate);
        if (OnFinishedLineInOneShot is { } once)
        {
            OnFinishedLineInOneShot = null;
            once();
        }
    }

    public IEnumerator PlayLoginWindowLineOut(Action? onFinished, bool isImmediate) => PlayLine(loginWindowLineOutClipName, onFinished, isImmediate);

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_LoginWindowLineIn = PlayLoginWindowLineIn;
        Call_LoginWindowLineOut = PlayLoginWindowLineOut;
    }

    protected override void OnDestroy()
    {
        Call_LoginWindowLineIn = null;
        Call_LoginWindowLineOut = null;
        base.OnDestroy();
    }

    // The clip plays on the bonus's own host; its routine ends however the clip does, hidden or replaced by a later play too.
    private IEnumerator PlayLine(string clip, Action? onFinished, bool isImmediate)
    {
        Enabled = true;
        yield return LoginBonusCoroutineManager.StartRoutineByInstance(PlayOn(clip, isImmediate));
        onFinished?.Invoke();
    }

    private IEnumerator PlayOn(string clip, bool isImmediate)
    {
        yield return Play(clip, null, isImmediate);
    }
}
