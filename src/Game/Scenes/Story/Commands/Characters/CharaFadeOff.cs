namespace MIRLAK.Adv.Commands;

/// <summary>Hides one character or all with a fade time.</summary>
public sealed class CharaFadeOff : CharaOff
{
    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        fadeTime = Math.Max(ShortestFade, ArgNextFloat(cmd));
    }
}
