namespace RoomDate.Direction;

/// <summary>A fade of the screen's colour over one second; it ends by itself.</summary>
public class RoomDateFade : RoomDateDirectionBase
{
    private const float Duration = 1;

    [Bound] public Image? image;
    public FloatTween? tween;

    public override void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        base.Init(id, time, color, bBgOnly, blurSize, main, screen, screenNum, fade);
        image ??= fade?.GetImage(screenNum);
        tween = FloatTween.Begin(SceneObject, 0, 1, Duration, OnUpdate);
        StartRoutine(EndWithTween());
    }

    public virtual void OnUpdate(float factor)
    {
    }

    protected void Paint(float alpha) => image?.Color = directionColor with { A = alpha };

    private IEnumerator EndWithTween()
    {
        yield return null;
        while (tween != null && tween.IsPlaying)
        {
            yield return null;
        }

        OnFinished?.Invoke(DirectionId);
    }
}

/// <summary>Uncovers the screen from the command's colour.</summary>
public class RoomDateFadeIn : RoomDateFade
{
    public override void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        base.Init(id, time, color, bBgOnly, blurSize, main, screen, screenNum, fade);
        Paint(1);
    }

    public override void OnUpdate(float factor) => Paint(1 - factor);

    public override IEnumerator Finish(Action callback)
    {
        callback();
        yield break;
    }
}

/// <summary>Covers the screen in the command's colour, and takes the dialogue window away with it.</summary>
public class RoomDateFadeOut : RoomDateFade
{
    public override void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        base.Init(id, time, color, bBgOnly, blurSize, main, screen, screenNum, fade);
        Paint(0);
    }

    public override void OnUpdate(float factor) => Paint(factor);

    public override IEnumerator Finish(Action callback)
    {
        // The fade goes in this frame; the window's hide runs on the date's host, or it would die with the fade half done.
        if (main is { IsVideo: false, PlaySetting.charaManager: not null, Message: { } message })
        {
            Main.Host.StartRoutine(message.Out());
        }

        callback();
        yield break;
    }
}
