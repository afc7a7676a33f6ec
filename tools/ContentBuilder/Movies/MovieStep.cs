using System.Xml.Linq;

namespace Hexmoor.ContentBuilder.Movies;

/// <summary>Films the storyboards of *.movies files. Without ffmpeg each movie is an empty file, which the game offers to skip.</summary>
internal sealed class MovieStep : ContentStep
{
    public override void Plan(BuildPlan plan) => plan.ForEach(".movies", file =>
    {
        foreach (XElement movie in file.Xml.Elements("movie"))
        {
            plan.Try(file.At(movie), () => PlanVariants(plan, file, movie));
        }
    });

    private void PlanVariants(BuildPlan plan, SourceFile file, XElement movie)
    {
        foreach (Scope scope in Storyboard.Repeats(plan, file, movie, Scope.Empty))
        {
            var board = new Storyboard(plan, file, movie, scope);
            Recipe recipe = plan.Recipe(
                file.At(movie), Key(board.Key, MovieEncoder.IsAvailable), () => [MovieEncoder.IsAvailable ? MovieEncoder.Encode(board) : []]);
            Array.ForEach(board.Targets, target => plan.Add(target, recipe));
        }
    }
}
