story 9421
bg theatre_night fade=1
play_bgm bgm016
show_title "Snow in the Flies // 天井裏の雪"
> Two days before the pantomime opens, the snow machine in the flies jams with a groan. // パントマイム初日の二日前、天井裏の雪降らし機がうめき声をあげて止まった。
Fenn left serious: It is packed with last year's paper snow. Someone never swept it out. // 去年の紙吹雪がぎっしり詰まってるっす。誰か掃除をさぼったっすね。
Odile right smile: Then we cut new snow tonight. All of us, {name} included. // なら今夜、新しい雪を切りましょう。全員で。{name}もですわよ。
choose
    * Fetch the scissors. // はさみを取ってくる。
        Fenn left smile: Mind the blades. Paper cuts in winter are the worst kind. // 刃に気をつけるっすよ。冬の紙の切り傷は最悪っすから。
    * Ask why the machine groans. // なぜうめくのか聞く。
        Fenn left serious: Because it is older than Ambrose. Do not tell him I said so. // アンブローズより年寄りだからっす。オレが言ったって内緒っすよ。
> By midnight a drift of white paper fills the green room, and nobody is sure who started the snowball fight. // 真夜中には楽屋が白い紙の吹きだまりになり、誰が雪合戦を始めたのか誰にもわからなかった。
