/*
 * Turns linear progress into eased progress with one formula for each curve; Out, InOut and
 * OutBack call Apply again on mirrored progress to reuse their In curves.
 */
namespace Hexmoor.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseExtensions
{
    private const float Overshoot = 1.7f;

    /// <summary>Maps progress from 0 to 1 onto the curve, which starts at 0 and ends at 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // Returns the ends exactly, which is also where Step jumps to 1.
        if (t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        // Back and elastic curves may leave the range 0 to 1: InBack at 0.5 gives 0.25 * (1.35 -
        // 1.7) = -0.0875.
        return ease switch
        {
            Ease.Smooth => t * t * (3 - (2 * t)),
            Ease.In => t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.Out => 1 - Ease.In.Apply(1 - t),
            Ease.InOut => t < 0.5f ? Ease.In.Apply(2 * t) / 2 : 1 - (Ease.In.Apply(2 - (2 * t)) / 2),
            Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
            Ease.OutBounce => 1 - (MathF.Abs(MathF.Cos(t * 3.5f * MathF.PI)) * (1 - t) * (1 - t)),
            Ease.OutElastic => 1 - (MathF.Cos(t * 6.5f * MathF.PI) * MathF.Pow(2, -8 * t)),
            Ease.Step => 0,
            _ => t,
        };
    }
}
