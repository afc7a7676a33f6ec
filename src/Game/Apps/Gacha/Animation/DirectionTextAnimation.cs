using EngineUtil.Animation;

namespace MIRLAK.Gacha.Animation;

/// <summary>A letter of the board lighting up as the planchette stops on it.</summary>
public sealed class DirectionTextAnimation : AnimationBase
{
    public string selectTextClipName = "Gacha_Text_Select";

    private Operation? coPlay;

    public void PlaySelectText(Action? onFinished, bool isImmediate)
    {
        SetEnable(Player, true);
        coPlay = Play(selectTextClipName, onFinished, isImmediate);
    }

    /// <summary>Jumps a running selection to its end; without one nothing happens.</summary>
    public void StopAnimation()
    {
        if (coPlay == null)
        {
            return;
        }

        Skip(selectTextClipName);
        coPlay = null;
    }
}
