/*
 * Opens the common dialogs one after another in sizes S, M and L, with one or two buttons, with or
 * without a title and a picture. Run passes each dialog to Shown, which holds the sequence until
 * that dialog is gone. One dialog is instead closed by the test after a second, and the last,
 * which has no button, is opened without waiting.
 */
using MIRLAK.Modal;

namespace Test;

/// <summary>Opens every kind of common dialog in turn, each once the one before has gone, for a developer to look at.</summary>
public sealed class Test_ModalCommon : Behaviour
{
    private const string Ok = "おｋ";
    private const string No = "いいえ";
    private const string Picture = "Phone/bg_phone_000006";
    private const float ClosedByTestAfter = 1;

    protected override void OnStart() => StartRoutine(Run());

    private static IEnumerator Run()
    {
        var picture = Resources.Load<Texture>(Picture);
        yield return Shown(ModalManager.Open1Button(Size.S, "", "1ボタン", Ok, Empty, bOneShot: true));
        yield return Shown(Two(Size.S, "", "2ボタン", null));
        yield return Shown(ModalManager.Open1Button(Size.M, "Mタイトル", "タイトルあり1ボタン", Ok, Empty, bOneShot: true));
        yield return Shown(Two(Size.M, "Mタイトル", "タイトルあり2ボタン", null));
        yield return Shown(Two(Size.M, "Mタイトル", "タイトルあり画像2ボタン", picture));

        // This one ignores its button: the test closes it.
        var held = ModalManager.Open1Button(
            Size.M, "", "Mタイトルなし1ボタン\n1秒後に終了\nああああああああああああああ\nいいいいいいいいいいいい", Ok, Empty, bOneShot: true);
        if (held != null)
        {
            // Cleared before the wait, since a press within that second could otherwise close the
            // dialog before Finish is called.
            held.IsAutoFinish = false;
            yield return new WaitForSeconds(ClosedByTestAfter);
            yield return held.Finish();
        }

        yield return Shown(ModalManager.Open1Button(Size.L, "Lタイトル", "タイトルあり1ボタン", Ok, Empty, bOneShot: true));
        yield return Shown(Two(Size.L, "Lタイトル", "タイトルあり2ボタン", null));
        yield return Shown(Two(Size.L, "Lタイトル", "タイトルあり画像2ボタン", picture));
        ModalManager.OpenNoButton(Size.S, "おわい", "おわり");
    }

    private static ModalCommon? Two(Size size, string title, string text, Texture? picture) =>
        ModalManager.Open2Button(size, title, text, No, Empty, Ok, Empty, bOneShotNegative: true, bOneShotPositive: true, texture: picture);

    private static IEnumerator Shown(ModalCommon? dialog)
    {
        // The parameter is never reassigned, so the wait relies on a destroyed dialog comparing
        // equal to null. A dialog that did not open is null from the start and ends the wait at
        // once.
        yield return new WaitWhile(() => dialog != null);
    }

    private static void Empty()
    {
    }
}
