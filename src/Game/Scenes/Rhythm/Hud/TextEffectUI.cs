/*
 * Puts one text in all its labels and replays its clip. The numeric Init only adds the sign, so 50
 * of damage reads -50, and a type without a case gives an empty text.
 */
using static RhythmGame.EffectUIManager;

namespace RhythmGame.UI;

/// <summary>A number that pops up for damage, score or healing.</summary>
public sealed class TextEffectUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private Label[] textNumber = [];

    public bool isInitialized => animationMain.IsPlaying;

    public void Init(int value, TextEffectType type) => Init(type switch
    {
        TextEffectType.Damage => $"-{value}",
        TextEffectType.Score or TextEffectType.HP => $"+{value}",
        _ => "",
    });

    public void Init(string str)
    {
        SceneObject.SetActive(true);
        foreach (var label in textNumber)
        {
            label.Text = str;
        }

        animationMain.Restart();
    }
}
