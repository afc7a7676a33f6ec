# Rowan's invitation: the stage manager rings him to take him up on it.
story 1102

phone_start rowan
Rowan: You rang! You actually rang. I had a whole speech ready in case you didn't.
    // かけてくれた！　本当に！\nかけてくれなかった時のために、\n長い台詞まで用意してたのに。
Rowan: The curtain's down for tonight, and the fog has gone out past the tor. You can see the wisps from the top.
    // 今夜の幕はもう下りたし、霧も丘の向こうまで引いてる。てっぺんから鬼火が見えるんだ。

choose
    * I'll get my coat. // コートを取ってくる。
        Rowan: Bring the scarf too. The moor gets honest about the cold after dark.
            // マフラーもね。日が暮れると、荒野は一気に冷え込むから。
    * Is it safe up there? // てっぺんは危なくないの？
        Rowan: Safer than the third stair. And I'll have a lantern. Two, if Ambrose isn't counting.
            // 三段目の階段よりは安全だよ。ランタンも持っていく。アンブローズにばれなきゃ、二つ。

Rowan: Stage door in five minutes. Don't let Isolde see you, or she'll give us a scene to learn on the way.
    // 五分後に楽屋口で。イゾルデに見つかったら、道中で覚える台詞を渡されるからね。
phone_end
