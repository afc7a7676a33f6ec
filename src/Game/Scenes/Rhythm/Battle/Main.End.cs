namespace RhythmGame;

public sealed partial class Main
{
    public IEnumerator GameEndAsync(GameEndStatus status) => NotBuilt.Routine("Battle end");

    public IEnumerator GameRetireAsync() => NotBuilt.Routine("Battle end");

    public IEnumerator GameContinueAsync() => NotBuilt.Routine("Battle end");

    public IEnumerator PlayResumeSuggestionAsync() => NotBuilt.Routine("Battle end");
}
