namespace Hexmoor.ContentBuilder;

/// <summary>A card as its tables describe it. A rival's card stands only in a stage's rival team and shows the hooded rivals' art.</summary>
internal sealed record Card(SourceFile File, bool IsMemory, TableRow Row, IReadOnlyList<TableRow> Masks, TableRow[] Pictures, bool IsRival = false)
{
    public string Code => Row["card_id"];

    public TableRow Mask => Masks.FirstOrDefault(mask => mask["number"] == Row["mask"]) ?? throw Row.At.Error("There is no such mask.");

    public bool HasAnimatedStill => Row.Find("is_movie_still") == "1";

    /// <summary>What the parts of content/cards read when they draw one of its pictures.</summary>
    public Scope ScopeOf(TableRow picture) => Scope.Empty.With(Mask.Cells).With(Row.Cells).With(picture.Cells);
}
