namespace MIRLAK.Adv.Commands;

/// <summary>Shows a character with a fade time.</summary>
public sealed class CharaFadeOn : CharaOn
{
    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        fadeTime = Math.Max(ShortestFade, ArgNextFloat(cmd));
    }
}
