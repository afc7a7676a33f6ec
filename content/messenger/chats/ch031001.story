# Mei has found the page that the new stage manager skipped, and sends the proof: a rehearsal recorded on her phone.
story 3101

sns_add_user mei speed=Normal
sns_start "Mei // メイ"
Mei: Page nine. | You skipped it in the read-through. I noticed.
    // 九ページ。| 読み合わせで飛ばしましたね。気づいていました。
Mei: 1. It has the lamp cue. 2. Without it the second act starts in the dark. 3. I have written it in red.
    // 一、そこに灯りのきっかけがあります。二、それがないと二幕は暗闇で始まります。三、赤で書いておきました。
> Mei is typing a very long list. // メイがとても長いリストを打っている。
Mei: I recorded the rehearsal so you can see the cue for yourself.
    // 稽古を録っておきました。きっかけを自分の目で見てください。
sns_movie mei ChatMovie_031001.mp4 cost=50 thumbnail=LINE/Movie/thumb_031001
Mei: The lamp comes up on my second note. Not the first.
    // 灯りが上がるのは、わたしの二音目です。一音目ではありません。
sns_voice_msg mei VO003_chat031001_01

choose
    * Thank you, Mei. // ありがとう、メイ。
        Mei: You are welcome. I have also corrected your spelling of "lantern".
            // どういたしまして。「ランタン」の表記も直しておきました。
    * [30 gems] Send her plum sweets. // 梅のお菓子を贈る。
        Mei: ... | These are my favourite. How did you know. | Do not answer that. Thank you.
            // ……| これ、好物です。どうして分かったんですか。| 答えなくていいです。ありがとうございます。
    * I didn't skip it. // 飛ばしてないよ。
        Mei: You did. Page nine is dog-eared now. I do not forgive dog-ears easily.
            // 飛ばしました。九ページの角が折れています。ページの角を折る人を、わたしは簡単には許しません。

sns_separator
Mei: Noted. | Goodnight, stage manager.
    // 記録しました。| おやすみなさい、舞台監督。
sns_end
