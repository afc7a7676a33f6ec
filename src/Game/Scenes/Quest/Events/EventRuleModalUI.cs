namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>A paged dialog of pictures and texts that tells the rules of an event, a re-run, a box gacha or an exchange.</summary>
public class EventRuleModalUI : UIBase
{
    /// <summary>Shows the pages, each picture looked up under <paramref name="overwriteFilePath"/>, until the player closes the dialog.</summary>
    public IEnumerator Open(List<Data> datas, string overwriteFilePath) => NotBuilt.Routine("Events");

    /// <summary>One page: a picture and a text.</summary>
    public sealed class Data
    {
        public string imagePath = "";
        public string text = "";
    }
}
