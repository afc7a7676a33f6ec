using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>The note that stands in for the home character while they are out.</summary>
public sealed class CharaNoneUI : UIBase
{
    [Bound] private RectTransform? rootJapanese;
    [Bound] private RectTransform? rootEnglish;

    public IEnumerator Open()
    {
        var isJapanese = SaveData.Instance.userData.LanguageId == LanguageId.Japanese;
        SetActive(this, true);
        SetActive(rootJapanese, isJapanese);
        SetActive(rootEnglish, !isJapanese);
        yield break;
    }

    public IEnumerator Close()
    {
        SetActive(this, false);
        yield break;
    }
}
