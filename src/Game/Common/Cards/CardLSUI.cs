using MIRLAK.SceneContacts;

namespace MIRLAK.Common;

/// <summary>The large view as the pickup and drop panels show it: a lighter picture and small stars.</summary>
public class CardLSUI : CardLUI
{
    [Bound] private SceneObject? starObj_s;

    public override void LoadTexture(string code, int imageId, Behaviour? routineHost, int loadingCardId, Action<bool>? finished) =>
        StartLoad(routineHost, loadingCardId <= 0
            ? CardLoader.LoadCardLS(code, imageId, image, imageDefault)
            : CardLoader.LoadCardLSWithCallback(code, imageId, WhileShowing(loadingCardId, null)));

    public override void SetRank(int rarity, int rank) =>
        CardInfoStarUI.InitAll(AddStars(starRootObj, starObj_s, rarity), rank, true, CardInfoStarUI.starSize.s);
}
