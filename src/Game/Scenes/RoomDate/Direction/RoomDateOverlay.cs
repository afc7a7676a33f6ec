namespace RoomDate.Direction;

/// <summary>A veil over the room in the script's colour.</summary>
public class RoomDateOverlay : RoomDateDirectionBase
{
    [Bound] public Graphic? veil;

    /// <summary>How much of the room shows through.</summary>
    public float opacity = 0.35f;

    public override void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        base.Init(id, time, color, bBgOnly, blurSize, main, screen, screenNum, fade);
        veil?.Color = color with { A = opacity };
    }
}
