using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>A card whose fragments can drop, and the parts that drop them.</summary>
public sealed record DropCard(CardDataManager.CardFragmentData Fragment, List<MasterQuest.List.Chapter.Mode.Part> Parts)
{
    public string? Code => Fragment.master_charaCard?.card_code ?? Fragment.master_memoryCard?.card_code;

    /// <summary>In the order of the first part that drops each.</summary>
    public static List<DropCard> Of(IEnumerable<MasterQuest.List.Chapter.Mode.Part?> parts) =>
    [
        .. parts.OfType<MasterQuest.List.Chapter.Mode.Part>().OrderBy(part => part.id)
            .SelectMany(part => part.fragment.Rows().Select(fragment => (fragment.id, part)))
            .GroupBy(drop => drop.id, drop => drop.part)
            .Select(drops => new DropCard(CardDataManager.GetCardFragmentByItemId(drops.Key), [.. drops]))
            .Where(card => card.Code is not null),
    ];

    public void ShowIn(RawImage image)
    {
        image.Texture = null;
        CardLoader.LoadCardSTexture(Code!, 0, image);
    }
}
