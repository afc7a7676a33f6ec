story 101051
bg lodgings_night fade=1
play_bgm bgm007
show_title "Pie After Midnight // 真夜中のパイ"
> After the show your hands will not stop counting. You climb to the attic, and find it smells of gravy. // 終演後も、指が勝手に拍を数え続けている。屋根裏へ上がると、肉汁のいい匂いがした。
Barnaby left smile: There's our new stage manager. Sit. Eat first, then we'll panic. // おっ、新しい舞台監督どののお出ましだ。座れ。まず食え、慌てるのはそれからだ。
Tamsin right eager: THAT CUE IN ACT TWO! You called it before I'd even lit the fuse! // 二幕のあのきっかけ！ あたしが導火線に火をつける前に出したじゃん！
Barnaby left worried: There isn't a fuse in act two, Tam. // 二幕に導火線はないぞ、タム。
Tamsin right smug: There is now. // 今はあるよ。
> The pie is mutton. It is so good that nobody speaks for a while. // パイは羊肉だった。あまりのおいしさに、しばらく誰も口をきかなかった。
Barnaby left normal: Wisp had your cuff, I hear. Lose anything? // 袖を鬼火にやられたそうだな。何かなくしたか？
> You try your old address. The street comes back, and the door. The number does not. // 前の住所を思い浮かべる。通りは思い出せる。扉も。番地だけが出てこない。
Tamsin right sad: They had my gran's whistle off me. The tune, I mean. I've still got the face she made. // あたしはばあちゃんの口笛を取られた。節のほうね。吹くときの顔はまだ覚えてる。
Barnaby left serious: They don't mean harm. It's like moths and jumpers. // 悪気はないんだ。蛾がセーターを食うのと同じでな。
Barnaby left worried: Worse, now I've said it. Is that window shut? // 言ったら怖くなってきた。そこの窓、閉まってるか？

choose
    * Why does anybody stay? // どうしてみんな、ここに残るの？
        Barnaby left thinking: There's three hundred folk in this town with things they'd hate to forget. // この町には、忘れたくないものを抱えた人間が三百人いる。
        Barnaby left smile: And I've built eleven forests on that stage. You don't leave a place where you've built forests. // それに俺は、あの舞台に森を十一も建てた。森を建てた場所は捨てられんよ。
    * Show me the face, Tamsin. // タムシン、その顔、やってみせて。
        bond tamsin 20
        Tamsin right shy: What? It's stupid. It went sort of... like this. // え？ 変な顔だよ。たしか……こんな感じ。
        > She puffs out one cheek. Three notes come out by themselves, and she stands very still. // タムシンが片頬をふくらませると、三つの音がひとりでにこぼれた。そのまま、ぴたりと動かなくなった。
        Tamsin right crying: That's the start of it. That's the START of it. Nobody look at me. // 出だしだ。これ、出だしだよ。……こっち見んな。

Barnaby left normal: Here's what we do. Whatever matters, you tell it to the table. Then there's thirteen copies. // うちのやり方はこうだ。大事なことは食卓で話す。そうすりゃ写しが十三部できる。
Tamsin right happy: I know Odile's first kiss and Hollis's bank number! // あたし、オディールのファーストキスの相手も、ホリスの口座番号も知ってるよ！
Barnaby left worried: That second one was an accident. Go on, {name}. Your turn. // 二つ目は事故だったんだがな。さあ、{name}。お前の番だ。
> So you tell them about the street, and the door, and the pear tree that never gave a pear. // だからあなたは話した。あの通りのこと、扉のこと、一度も実をつけなかった梨の木のこと。
Barnaby left tender: Pear tree. No pears. Got it. That's safe now. // 梨の木。実はならない。よし、預かったぞ。
> He cuts you a second slice without asking. Outside, something small and bright is reading the playbill. // バーナビーは何も言わずに二切れ目を切ってくれた。窓の外では、小さな光が公演ビラを読んでいた。
