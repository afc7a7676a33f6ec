namespace MIRLAK.Gacha.Direction;

/// <summary>The letters and the two marks of the board, and the copies lit for a letter that comes round again.</summary>
public sealed class VillaTexts : UIBase
{
    private readonly List<DirectionText> playingAnimationTexts = [];
    private readonly List<SceneObject> cloneObjs = [];

    [Bound] private DirectionText?[] dirTexts = [];
    [Bound] private DirectionText?[] specificDirTexts = [];

    public void PlayTextSelect(char c, int effectType, bool isDuplicate)
    {
        var text = c switch
        {
            '1' => specificDirTexts.ElementAtOrDefault(0),
            '2' => specificDirTexts.ElementAtOrDefault(1),
            >= 'a' when c - 'a' < dirTexts.Length => dirTexts[c - 'a'],
            _ => null,
        };
        if (text == null)
        {
            return;
        }

        if (isDuplicate && c >= 'a')
        {
            // The letter is already lit for an earlier prize: a copy beside it takes this one's light.
            var copy = Instantiate(text.SceneObject, text.Transform.Parent);
            copy.Transform.LocalPosition = text.Transform.LocalPosition;
            cloneObjs.Add(copy);
            text = copy.GetComponent<DirectionText>() ?? text;
        }

        text.PlaySelectText(null, false);
        text.SetLight(effectType);
        playingAnimationTexts.Add(text);
    }

    public bool IsPlayingAnim() => playingAnimationTexts.Any(text => text != null && text.IsPlayingAnim);

    /// <summary>The copies go; the board's own letters keep the light they have.</summary>
    public void Clear()
    {
        playingAnimationTexts.Clear();
        foreach (var clone in cloneObjs)
        {
            Destroy(clone);
        }

        cloneObjs.Clear();
    }

    public void Skip()
    {
        foreach (var text in playingAnimationTexts.Where(text => text != null))
        {
            text.StopAnimation();
        }

        Clear();
    }
}
