using EngineUtil.Animation;

namespace MIRLAK.Gacha.Animation;

/// <summary>One result letter: it opens into its mark, and a promoted one changes its glow. The clips' events run the two actions.</summary>
public sealed class ResultTextAnimation : AnimationBase
{
    public string textOpenClipName = "Gacha_Text_Open";
    public string textChangeClipName = "Gacha_Text_Change";

    private Action? onOpen;
    private Action? onChange;

    public void PlayTextOpen(Action? onOpen, Action? onFinished, bool isImmediate)
    {
        this.onOpen = onOpen;
        if (Player is { } player)
        {
            SetEnable(player, true);
        }

        Play(textOpenClipName, onFinished, isImmediate);
    }

    public void PlayTextChange(Action? onChange, Action? onFinished, bool isImmediate)
    {
        this.onChange = onChange;
        if (Player is { } player)
        {
            SetEnable(player, true);
        }

        Play(textChangeClipName, onFinished, isImmediate);
    }

    /// <summary>A clip event: the letter opens.</summary>
    public void TextOpenEvent()
    {
        NoiseAnimation.Call_Noise?.Invoke(null, false);
        onOpen?.Invoke();
    }

    /// <summary>A clip event: the letter's glow changes.</summary>
    public void TextChangeEvent()
    {
        NoiseAnimation.Call_Noise?.Invoke(null, false);
        onChange?.Invoke();
    }

    protected override void OnDestroy()
    {
        onOpen = null;
        onChange = null;
        base.OnDestroy();
    }
}
