# The troupe's group chat on the night the lamps will not light: Barnaby has lost the matches, Rowan finds them.
story 20101

sns_add_user rowan speed=Fast
sns_add_user mei speed=Normal
sns_add_user barnaby speed=Slow
sns_start "The Lamp Room // ランプ部屋"
Barnaby: Who has the matches? | The big box. The one with the ship on it.
    // マッチを持ってるのは誰だ？| でかい箱だ。船の絵のやつ。
Mei: Not me. I have a list of who had them last, if that helps.
    // わたしではありません。最後に持っていた人のリストならあります。
Rowan: Was it Tamsin? It's usually Tamsin.
    // タムシンじゃない？だいたいタムシンだよ。
Barnaby: Tamsin is on the roof with a lantern and no matches. That is why I am asking.
    // タムシンは灯りを持って屋根の上だ、マッチなしでな。だから聞いてるんだ。

choose
    * Check the prop table. // 小道具の机を見て。
        Barnaby: The prop table. | Of course. I put them next to the pie.
            // 小道具の机か。| そうだった。パイの隣に置いたんだ。
    * Check Barnaby's apron. // バーナビーのエプロンを見て。
        Barnaby: My apron. | ... | Eat first, then we panic. I will make tea.
            // 俺のエプロン？| ……| まず食え、慌てるのはそのあとだ。茶を淹れる。
    * Ask Ambrose. // アンブローズに聞いて。
        Mei: Ambrose does not lend matches. He says the lamps are lit by the theatre itself.
            // アンブローズさんはマッチを貸しません。灯りは劇場がともすものだそうです。

sns_readed
Rowan: Found them. They were in my pocket. | Sorry, everyone.
    // 見つかった。僕のポケットに入ってた。| みんな、ごめん。
sns_stamp barnaby IconItem/icon_item_teapot
sns_end
