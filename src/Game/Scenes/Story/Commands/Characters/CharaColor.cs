/*
 * Mixes a colour with white, records it while reading arguments and applies it to the loaded
 * character when run.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Tints a character.</summary>
public sealed class CharaColor : CharaCommand
{
    private const int FullStrength = 100;

    private Color color;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        var pure = ArgNextColor(cmd);
        var strength = ArgNextInt(cmd, FullStrength) / (float)FullStrength;
        // Strength 100 keeps the pure colour and 0 gives white; 25 gives a quarter colour and
        // three quarters white. Alpha is set to 1.
        GetOrCreateRecord().color = color = Color.Lerp(pure, Color.White, 1 - strength).WithAlpha(1);
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        stage.SetColor(id, color.R, color.G, color.B, color.A);
        return null;
    }
}
