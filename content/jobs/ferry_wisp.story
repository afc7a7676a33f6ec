# What the ferry brings back the first time: a passenger who did not pay.
story 8401

bg moor_night fade=1
play_bgm bgm004
> Mist lies flat on the mere. The ferry knocks against the jetty, home again. // 沼に霧が低く垂れこめている。渡し舟が桟橋にこつんと当たって戻ってきた。
Fenn center eager: Boss! We counted them twice, like you said. Twice! // 親方！言われたとおり二回数えたっす。二回も！
Fenn worried/tilt: First count, nine. Second count, ten. // 一回目は九人。二回目は十人。
Odile right serious: The tenth was sitting in the lantern, {name}. Very politely. // 十人目はランタンの中に座ってたの、{name}。とても行儀よくね。

choose
    * Ask where it wanted to go. // どこへ行きたかったのか聞く。
        Odile smile: The theatre. It says it has heard good things about the second act. // 劇場ですって。第二幕の評判を聞いたらしいわ。
    * Ask it for the fare. // 運賃を払ってもらう。
        Fenn happy/bounce: It paid in moonlight! Is that crowns? Say it is crowns. // 月の光で払ってくれたっす！それってクラウンっすか？そうだと言ってほしいっす。

Odile normal: We left it a seat in the gallery. It promised not to heckle. // 天井桟敷に席を取っておいたわ。野次は飛ばさないって約束してくれた。
