using MIRLAK.Network.Response;

namespace MIRLAK.Adv.Data;

/// <summary>The chat logs by scenario code. They live in memory only, and are rebuilt from the server's saves.</summary>
public sealed class ChatData
{
    public enum LogType
    {
        None,
        Message,
        Image,
        Movie,
        Stamp,
        StageDirection,
        VoiceMessage,
        Separator,
    }

    /// <summary>A property, so that it stays out of the save file.</summary>
    public Dictionary<string, Data> datas { get; } = [];

    public void RestoreFromScenarioSave(ScenarioSave.List? scenarioSave)
    {
        if (ScenarioValueFactory.GetChatData(scenarioSave) is { } chat)
        {
            datas[scenarioSave!.code] = chat;
        }
    }

    /// <summary>The chat of one scenario.</summary>
    public sealed class Data
    {
        /// <summary>The command whose entry was recorded last.</summary>
        public int executeCommandId;
        public Sns snsData = new();
        public List<LogBase> logs = [];
        public List<int> selectedId = [];

        public bool IsFirstMessage => logs.Count == 0;

        public string GetLastMessage() => logs.Count == 0 ? "" : Json.Write(logs[^1]);

        public void AddMessage(int charaId, string name, string message) => Add(LogType.Message, charaId, name).message = message;

        public void AddImage(int charaId, string name, string image, int purchaseCost, string checkPoint) =>
            AddForSale(LogType.Image, charaId, name, image, purchaseCost, checkPoint);

        public void AddMovie(int charaId, string name, string image, int purchaseCost, string thumbnailImage, string checkPoint) =>
            AddForSale(LogType.Movie, charaId, name, image, purchaseCost, checkPoint).thumbnailImage = thumbnailImage;

        public void AddStamp(int charaId, string name, string image) => Add(LogType.Stamp, charaId, name, image);

        public void AddStageDirection(string text) => Add(LogType.StageDirection).message = text;

        public void AddVoiceMessage(int charaId, string name, string voiceMsgId) => Add(LogType.VoiceMessage, charaId, name, voiceMsgId);

        public void AddSeparator() => Add(LogType.Separator);

        private LogBase AddForSale(LogType type, int charaId, string name, string image, int purchaseCost, string checkPoint)
        {
            var entry = Add(type, charaId, name, image);
            entry.purchaseCost = purchaseCost;
            entry.checkPoint = checkPoint;
            return entry;
        }

        private LogBase Add(LogType type, int charaId = 0, string name = "", string image = "")
        {
            logs.Add(new LogBase { type = type, charaId = charaId, name = name, image = image });
            return logs[^1];
        }
    }

    /// <summary>One entry of a chat.</summary>
    public sealed class LogBase
    {
        public LogType type;
        public int charaId;
        public string name = "";

        /// <summary>As the script has it: in all languages, and with its placeholders.</summary>
        public string message = "";

        /// <summary>A picture, a stamp, a movie or the id of a voice message.</summary>
        public string image = "";
        public int purchaseCost;
        public string thumbnailImage = "";
        public string checkPoint = "";
    }
}
