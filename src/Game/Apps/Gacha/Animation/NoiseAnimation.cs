/*
 * Plays the noise clip over the screen and can jump it to its end. ResultTextAnimation starts it
 * from its clip events through the static Call_Noise, which, like Call_Skip_Noise, is null before
 * OnCreate and after OnDestroy.
 */
using EngineUtil.Animation;

namespace MIRLAK.Gacha.Animation;

/// <summary>The noise that crosses the screen as the result letters open and change.</summary>
public sealed class NoiseAnimation : AnimationBase
{
    public string noiseClipName = "Noise";

    public delegate void NoiseDelegate(Action? onFinished, bool isImmediate);

    public static NoiseDelegate? Call_Noise { get; set; }

    /// <summary>Ends the noise at once.</summary>
    public static Action? Call_Skip_Noise { get; set; }

    public void PlayNoise(Action? onFinished, bool isImmediate)
    {
        SetEnable(Player, true);
        Play(noiseClipName, onFinished, isImmediate);
    }

    public void NoiseSkip()
    {
        if (Player is not { } player)
        {
            return;
        }

        if (player[noiseClipName] is { } state)
        {
            // Normalized time 1 is the clip's end; it is set before Sample, which poses the player
            // from it.
            state.NormalizedTime = 1;
            state.Enabled = true;
        }

        player.Sample();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_Noise = PlayNoise;
        Call_Skip_Noise = NoiseSkip;
    }

    protected override void OnDestroy()
    {
        Call_Noise = null;
        Call_Skip_Noise = null;
        base.OnDestroy();
    }
}
