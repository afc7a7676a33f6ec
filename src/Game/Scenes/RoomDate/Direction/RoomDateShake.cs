namespace RoomDate.Direction;

/// <summary>Shakes the room's picture, under the screen's widgets, and ends by itself.</summary>
public class RoomDateShake : RoomDateDirectionBase
{
    public ShakeType shakeType;

    /// <summary>In seconds.</summary>
    public float duration = 0.6f;

    /// <summary>The widest swing, in canvas units.</summary>
    public float amplitude = 24;

    private RectTransform? shaken;
    private Vector2 rest;

    public enum ShakeType
    {
        Horizontal,
        Vertical,
        Beat,
        HandShake,
    }

    public override void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        base.Init(id, time, color, bBgOnly, blurSize, main, screen, screenNum, fade);
        shaken = FindObjectOfType<RoomCameraController>()?.cameraTarget?.RectTransform;
        rest = shaken?.AnchoredPosition ?? Vector2.Zero;
        StartRoutine(Shake());
    }

    /// <summary>Where the picture stands at a moment of the shake, from its resting place.</summary>
    public Vector2 Offset(float elapsed)
    {
        var fading = 1 - Math.Clamp(elapsed / duration, 0, 1);
        var swing = MathF.Sin(elapsed * 2 * MathF.PI * 9) * amplitude * fading;
        return shakeType switch
        {
            ShakeType.Horizontal => new Vector2(swing, 0),
            ShakeType.Vertical => new Vector2(0, swing),

            // Two beats a second, each a thump and a smaller one.
            ShakeType.Beat => new Vector2(0, -amplitude * MathF.Max(0, MathF.Sin(elapsed * 2 * MathF.PI * 2)) * MathF.Abs(MathF.Sin(elapsed * 2 * MathF.PI * 4))),
            _ => new Vector2(MathF.Sin(elapsed * 5.3f) * amplitude * 0.5f, MathF.Sin(elapsed * 3.7f) * amplitude * 0.35f),
        };
    }

    protected override void OnDestroy()
    {
        if (shaken != null)
        {
            shaken.AnchoredPosition = rest;
        }

        base.OnDestroy();
    }

    private IEnumerator Shake()
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            if (shaken != null)
            {
                shaken.AnchoredPosition = rest + Offset(elapsed);
            }

            yield return null;
        }

        if (shaken != null)
        {
            shaken.AnchoredPosition = rest;
        }

        OnFinish();
    }
}
