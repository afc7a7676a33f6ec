using MIRLAK.Gacha.Direction;

namespace MIRLAK.Gacha.Result;

/// <summary>The spelled word as a row of large letters, which turn into the marks of the drawn prizes and glow by their rarity.</summary>
public sealed class ResultList : UIBase
{
    private readonly List<ResultText> resultTexts = [];

    [Bound] private Transform? layoutGroup;
    [Bound] private SceneObject? resultTextTemplate;

    /// <summary>Whether a letter's clip still plays: one hidden or destroyed with its letter plays no more.</summary>
    public bool IsPlayingAnimations
    {
        get
        {
            foreach (var text in resultTexts)
            {
                if (text != null && text.IsPlayingAnimation)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>One letter for each character, each with the data of the prize at its place; only the first plays the word's sound.</summary>
    public void Init(string villaText, DirectionData[] directionData, Action? onResultWordSE)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        Clear();
        SetActive(resultTextTemplate, false);
        for (var i = 0; i < villaText.Length; i++)
        {
            if (resultTextTemplate == null || Instantiate<ResultText>(resultTextTemplate, layoutGroup ?? Transform) is not { } text)
            {
                continue;
            }

            text.SceneObject.Name = string.Format("Gacha_Result_Text_{0:D2}", i + 1);
            SetActive(text, true);
            text.Init(villaText[i], directionData.ElementAtOrDefault(i), i == 0 ? onResultWordSE : null);
            resultTexts.Add(text);
        }
    }

    public void PlayResultOpen()
    {
        foreach (var text in resultTexts)
        {
            text.PlayTextOpen(null, false);
        }
    }

    public void PlayResultChange()
    {
        foreach (var text in resultTexts)
        {
            text.PlayTextChange(null, false);
        }
    }

    public void Skip() => Clear();

    public void Clear()
    {
        foreach (var text in resultTexts.Where(text => text != null))
        {
            Destroy(text.SceneObject);
        }

        resultTexts.Clear();
    }
}
