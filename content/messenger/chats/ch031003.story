# On the morning of the first night Mei's red pen runs dry; she has been writing the stage manager into the prompt book, and says so.
story 3103

sns_add_user mei speed=Normal
sns_start "Mei // メイ"
Mei: Emergency. | My red pen has run dry.
    // 緊急事態です。| 赤ペンのインクが切れました。
Mei: This pen has marked every cue for six seasons. It chose today.
    // このペンは六シーズン、すべてのきっかけに印をつけてきました。よりによって今日、切れるなんて。
Mei: Its last line went on the company page. | I wrote your name there. In ink. It does not rub out.
    // 最後のインクは、一座の名簿に使いました。| あなたの名前です。インクで書きました。消えません。
> Mei sends a photo of the page, then deletes it, then sends it again. // メイがページの写真を送ってきた。すぐに取り消して、また送ってきた。
Mei: It is between Hollis and the cat. The cat is also a member. She was there first.
    // ホリスさんと猫のあいだです。猫も座員です。先にいたのは猫です。

choose
    * I'll buy you a new red pen. // 新しい赤ペンを買ってくるよ。
        Mei: Two, please. One for cues. One for correcting Caspian's posters.
            // 二本お願いします。一本はきっかけ用。一本はキャスピアンさんのポスターの誤字直し用です。
    * Between Hollis and the cat. I'm honoured. // ホリスと猫のあいだ。光栄だよ。
        Mei: You should be. The cat does not let just anyone sit there.
            // 当然です。あの猫の隣は、誰でも座れる場所ではありませんから。
        bond mei 20

Mei: Curtain at eight. Do not be late. | I will notice.
    // 開演は八時です。遅れないでください。| 気づきますから。
sns_end
