namespace MIRLAK.SceneContacts;

/// <summary>One of a card's rank stars.</summary>
public class CardInfoStarUI : UIBase
{
    [Bound] public Image? star;
    [Bound] public Image? star_on;

    public enum starSize
    {
        s,
        normal,
    }

    /// <summary>Lights a card's stars up to its rank; when that is all of them, in the colour of the highest rank.</summary>
    public static void InitAll(IReadOnlyList<SceneObject> stars, int rank, bool isChangeStar, starSize starOnSize)
    {
        for (var index = 0; index < stars.Count; index++)
        {
            stars[index].GetComponent<CardInfoStarUI>()?.Init(index < rank, isChangeStar, rank == stars.Count, starOnSize);
        }
    }

    public void Init(bool isOn, bool isChangeStar, bool isMaxRank, starSize starOnSize)
    {
        SetActive(star_on, isOn);
        var path = starOnSize switch
        {
            starSize.normal => isMaxRank ? "Contacts/icon_star/Rank_On_Max" : "Contacts/icon_star/Rank_On",
            starSize.s => isMaxRank ? "Contacts/icon_star/Rank_S_On_Max" : "Contacts/icon_star/Rank_S_On",
            _ => null,
        };
        if (isChangeStar && path is not null)
        {
            SetSprite(star_on, Resources.Load<Sprite>(path));
        }
    }
}
