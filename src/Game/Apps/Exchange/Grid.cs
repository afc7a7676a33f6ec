using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace SpecialExchange;

/// <summary>The rows of one kind of lineup, by sort number, with those sold out at the end.</summary>
public class Grid : BehaviourBase
{
    [Bound] private SceneObject? goItemBar;

    public List<ItemBar> Items { get; } = [];

    /// <summary>Every lineup of the kind gets a row, shown or hidden by the server alike; the kind itself stands only while one is shown.</summary>
    public void Init(List<Lineup> lineups, Action<ItemBar> onSelect, Action onOpenModal, Action onCloseModal)
    {
        lineups.Sort((a, b) => a.sort_no.CompareTo(b.sort_no));
        Items.Clear();
        var soldOut = new List<ItemBar>();
        foreach (var lineup in lineups)
        {
            if (goItemBar == null || Instantiate<ItemBar>(goItemBar, goItemBar.Transform.Parent) is not { } row)
            {
                continue;
            }

            row.SceneObject.SetActive(true);
            row.Init(lineup);
            (row.OnSelect, row.OnOpenModal, row.OnCloseModal) = (onSelect, onOpenModal, onCloseModal);
            Items.Add(row);
            if (row.IsSoldOut())
            {
                soldOut.Add(row);
            }
        }

        soldOut.ForEach(row => row.Transform.SetAsLastSibling());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        goItemBar?.SetActive(false);
    }
}
