# Rowan rings a few days after the player has joined.
story 9101

phone_start rowan
Rowan: {name}! No cause for alarm. How quickly could you get to the stage?
    // {name}！ 慌てなくていいんだけど、舞台まで何分で来られる？
Rowan: I was trying the trapdoor for act two. It goes down beautifully. I can't speak for up.
    // 二幕の奈落を試してたんだ。下りは完璧。上りは、まだなんとも言えない。

choose
    * I'll bring the ladder. // はしごを持っていく。
        Rowan: The quiet ladder, please. Mei knows the sound of the other one.
            // 静かなほうで頼むよ。もう一本の音は、メイに覚えられてる。
    * Are you alone down there? // そこ、ひとりなの？
        Rowan: I thought so. But somebody small and blue is holding the light for me.
            // そう思ってたんだけど。小さくて青い誰かが、灯りを持っててくれてるんだ。

Rowan: I'll run my lines until you come. It's the best audience I've had all week.
    // 来るまで台詞をさらってるよ。今週いちばんのお客さんがいるからね。
phone_end
