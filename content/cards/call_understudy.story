# Rowan rings the moment the player opens a new branch of his growth tree.
story 9201

phone_start rowan
Rowan: {name}? Sorry, is it late? I found something in the prop room with my name on it. Well, half my name.
    // {name}？ごめん、遅かった？ 小道具部屋で、僕の名前が書いてあるものを見つけたんだ。半分だけだけど。
Rowan: An old lamp. The label says "Row—" and then the moths have had the rest.
    // 古いランプだよ。札には「ロー」まで書いてあって、残りは蛾に食べられてる。

choose
    * Maybe it belonged to the last lead. // 前の主演のものかも。
        Rowan: Ambrose says every lead gets a lamp. Nobody says what happens to the old ones.
            // アンブローズいわく、主演はみんなランプをもらうんだって。古いのがどうなるかは誰も言わない。
    * Then it's yours now. // じゃあ、今日から君のだ。
        Rowan: That's what I hoped you'd say. It lit the moment I picked it up.
            // そう言ってほしかったんだ。手に取ったとたん、灯がついたんだよ。

Rowan: I'll keep it by the stage door. If you see it burning late, that's me, rehearsing for you.
    // 楽屋口に置いておくよ。遅くまで灯ってたら、それは僕。君のために稽古してるんだ。
phone_end
