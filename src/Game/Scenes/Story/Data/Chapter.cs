namespace MIRLAK.Adv.Data;

/// <summary>What the commands of a play have asked for, from which the screen can be rebuilt.</summary>
public sealed class Chapter
{
    public Parameter parameter = new();
    public Character character = new();
    public Bg bg = new();
    public Sns sns = new();
    public List<ItemWindow> itemWindows = [];
    public Phone phone = new();
    public Sound sound = new();

    public void Copy(Chapter source) => Json.Overwrite(Json.Write(source), this);
}
