story 101071
bg foyer_day fade=1
play_bgm bgm006_01
show_title "Tomorrow's Fortune // 明日の運勢"
Caspian left smile: Darling, come and look at my sums. I have never said that to anybody. // ねえ、私の帳簿を見てくれないかい。こんな台詞、誰にも言ったことがないよ。
> In the box-office drawer lie nine coins. They are very old, and wet, and there is heather in them. // 切符売り場の引き出しに硬貨が九枚。ひどく古く、濡れていて、ヒースが絡みついている。
Caspian left thinking: Nine seats for Saturday, paid in full. I didn't even get the chance to overcharge. // 土曜の九席、全額前払い。ふっかける隙もなかったさ。
Zuleika right serene: I let out the big curtain yesterday. I thought we'd be wanting it. // 大きいほうの幕、昨日のうちに丈を出しておいたわ。要ると思ってねぇ。
Caspian left angry: Zuleika is always right a day early, and never says about what. // ズレイカの読みは、いつも一日早く当たる。何が当たるのかは言わないけどね。
Zuleika right smug: Where would be the fun? Sit, my dove. Turn a card. // 言ったらつまらないでしょう？ さあ、座って。札を一枚めくってごらん。
> The card shows a great pale shape in a theatre seat. It is holding a programme. // 札には、客席に座る巨大な青白い影が描かれていた。手にプログラムを持っている。
Zuleika right serious: The Critic. It comes once in a generation: a great many wisps, all of one opinion. // 「批評家」よ。一世代に一度来るの。たくさんの鬼火が、意見をひとつにしたもの。
Caspian left worried: And if it doesn't care for the show? // お気に召さなかったら？
Zuleika right normal: It leaves at the interval. By way of the town. // 幕間に帰るわ。町の中を通ってねぇ。

choose
    * Turn the next card. // 次の札をめくる。
        > The next card is blank. // 次の札は白紙だった。
        Zuleika right smile: That's the stage manager. It always comes up blank. You're the one thing I can't see coming. // それは舞台監督の札。いつも白紙なの。あなただけは、アタシにも読めない。
    * [1 gems] Cross her palm with a gem for a fortune of your own. // ジェムを手のひらに載せて、自分の運勢も占ってもらう。
        bond zuleika 20
        Zuleika right tender: Manners! Then here's one for yourself. You'll be frightened on Saturday, at ten past nine. // お行儀がいいこと！ ではおまけ。土曜の九時十分、あなたは怖くなる。
        Zuleika right smile: It lasts four bars. Count them out loud, and it will be over. // 続くのは四小節だけ。声に出して数えれば終わるわよ。

Caspian left normal: We could refund it. I could make nine coins vanish. I have had practice. // 払い戻す手もあるよ。硬貨九枚を消すくらい、慣れたものさ。
Zuleika right serious: Turn it away, and it has nowhere to be but the streets. // 追い返したら、あれの行き場は通りしかなくなるわ。

choose
    * Seat the Critic: leave nine tickets on the step. // 批評家を迎える。切符を九枚、石段に置いておく。
        > You take nine tickets from the roll, tear them neatly, and leave them on the step. // あなたは切符を九枚切り取り、きちんと揃えて玄関の石段に置いた。
        > When you look again, they are gone. // 振り返ると、もうなかった。
        > In their place lies a sprig of heather, white with frost. // 代わりに、霜で白くなったヒースがひと枝、置かれていた。
        Zuleika right serene: A tip. It was well brought up, whoever it used to be. // 心づけね。元が誰であれ、育ちはよかったのよ。
        Caspian left tender: Do you know, that's the first honest sale this window ever made. I feel quite ill. // この窓口で初めての正直な商売だ。なんだか気分が悪いよ。
    * Turn it away: have Caspian refund the nine coins. // 断る。キャスピアンに硬貨九枚を払い戻してもらう。
        > Caspian wraps the nine coins in a handbill and leaves them on the step. // キャスピアンは硬貨九枚をちらしに包み、玄関の石段に置いた。
        > In the morning the handbill is still there, wet through. The coins are gone, and so are nine tickets from the roll. // 朝になっても、ちらしはそこにあった。ずぶ濡れで、硬貨はない。切符も九枚、ロールから消えていた。
        Zuleika right serene: It paid twice, then. It means to come whatever we say. // 二度払ったのね。何と言われようと来るつもりよ。
        Caspian left worried: A customer who won't be refunded. I don't know whether to be frightened or flattered. // 払い戻しを受けない客か。怖がるべきか、光栄に思うべきか。
Zuleika right smile: Take a scarf on Saturday, my dove. You'll see why. // 土曜は襟巻きをしておいで。理由はそのうちわかるわ。
