using System.Globalization;

namespace MIRLAK.Phone.FriendList;

/// <summary>A place in the list: a medal for the first three, the number for the rest.</summary>
public sealed class FriendListRank : UIBase
{
    [Bound] private RawImage? imageFriendRank;
    [Bound] private Label? textFriendRank;
    [Bound] private Texture?[] rankTextures = [];

    public void SetRank(int rank)
    {
        var medal = rank is >= 1 and <= 3 ? rankTextures.ElementAtOrDefault(rank - 1) : null;
        SetTexture(imageFriendRank, medal);
        SetActive(imageFriendRank, medal is not null);
        SetText(textFriendRank, medal is null ? rank.ToString(CultureInfo.InvariantCulture) : "");
        SetActive(textFriendRank, medal is null);
    }

    public void Reset()
    {
        SetActive(imageFriendRank, false);
        SetText(textFriendRank, "");
    }
}
