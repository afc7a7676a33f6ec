using System.Reflection;
using Common.Modal;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>Lies beside the content builder's tests because it reads every template that the builder checks.</summary>
[Collection(EngineWorld.Name)]
public sealed class DialogKeyContentTests
{
    /// <summary>Panels of a screen that share the dialogs' frame, so that toasts keep clear of them, but are no dialogs.</summary>
    private static readonly string[] Panels = ["Phone/AppPage", "RoomDate/Present", "RoomDate/RoomDateUI", "Quest/Event/EventTopModal"];

    private static readonly FieldInfo BesideOnly = typeof(DialogFrame).GetField("besideOnly", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// Every dialog with a button to press answers Space and Enter: its frame lies under the keys' holder, as the common dialog's does,
    /// however the dialog was built.
    /// </summary>
    [Fact]
    public void EveryDialogWithAButtonTakesTheKeys()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        List<string> deaf = [];
        foreach (string path in Templates.Paths.Where(path => !path.StartsWith("Scenes/", StringComparison.Ordinal) && !Panels.Contains(path)))
        {
            foreach (DialogFrame frame in Templates.Find(path)!.GetComponentsInChildren<DialogFrame>(includeInactive: true))
            {
                if (!(bool)BesideOnly.GetValue(frame)! && frame.GetComponentsInChildren<PushButton>(includeInactive: true).Length > 0
                    && !HasKeys(frame.Transform))
                {
                    deaf.Add($"{path}: {frame.SceneObject.Name}");
                }
            }
        }

        Assert.True(deaf.Count == 0, string.Join(Environment.NewLine, deaf));
    }

    private static bool HasKeys(Transform? at)
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.GetComponent<DialogKeys>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
