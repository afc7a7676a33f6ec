using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.Animation;

/// <summary>
/// The three stages of a draw's presentation: the book burns and the board comes up, the result letters come in, and the screen goes back
/// to the gacha. The presentation reaches them through the static entry points, which live as long as this object.
/// </summary>
public sealed class GachaAnimation : AnimationBase
{
    public string gachaStartClipName = "Gacha_01_Start";
    public string gachaResultClipName = "Gacha_02_Result";
    public string gachaBackClipName = "Gacha_03_Back";

    /// <summary>Plays a stage; its play is what a routine waits on, and ends however the clip ends.</summary>
    public delegate AnimationOperation GachaStartDelegate(Action? onFinished, bool isImmediate);

    public delegate AnimationOperation GachaResultDelegate(Action? onFinished, bool isImmediate);

    public delegate AnimationOperation GachaBackDelegate(Action? onFinished, bool isImmediate);

    public static GachaStartDelegate? Call_GachaStart { get; set; }

    public static GachaResultDelegate? Call_GachaResult { get; set; }

    public static GachaBackDelegate? Call_GachaBack { get; set; }

    /// <summary>Jumps the opening to its last pose.</summary>
    public static Action? Call_Skip_GachaStart { get; set; }

    public AnimationOperation PlayGachaStart(Action? onFinished, bool isImmediate) => PlayStage(gachaStartClipName, onFinished, isImmediate);

    public AnimationOperation PlayGachaResult(Action? onFinished, bool isImmediate) => PlayStage(gachaResultClipName, onFinished, isImmediate);

    public AnimationOperation PlayGachaBack(Action? onFinished, bool isImmediate) => PlayStage(gachaBackClipName, onFinished, isImmediate);

    public void GachaStartSkip()
    {
        if (Player?[gachaStartClipName] is not { } state)
        {
            return;
        }

        state.NormalizedTime = 1;
        state.Enabled = true;
        SetEnable(Player, true);
    }

    /// <summary>A clip event: the planchette settles on the board.</summary>
    public void PlayPlanchetteStandbySE() => SePlayer.PlaySE(SeId.GachaPlanchetteStanby);

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_GachaStart = PlayGachaStart;
        Call_GachaResult = PlayGachaResult;
        Call_GachaBack = PlayGachaBack;
        Call_Skip_GachaStart = GachaStartSkip;
    }

    protected override void OnDestroy()
    {
        Call_GachaStart = null;
        Call_GachaResult = null;
        Call_GachaBack = null;
        Call_Skip_GachaStart = null;
        base.OnDestroy();
    }

    private AnimationOperation PlayStage(string clipName, Action? onFinished, bool isImmediate)
    {
        SetEnable(Player, true);
        return Play(clipName, onFinished, isImmediate);
    }
}
