namespace MIRLAK.SceneBattle.Character;

/// <summary>The light that comes onto a side once a turn.</summary>
public class SpotLight : UIBase
{
    public const string SpotIn = "Spot_In";
    public const string SpotOut = "Spot_Out";

    [Bound] public ClipPlayer? anim;

    public void Play(string clip)
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play(clip);
        }
    }
}
