story 101061
bg stage_day fade=1
play_bgm bgm016
show_title "The Wrong Rain // 書いてしまった雨"
> At morning rehearsal it is raining, gently, on the left half of the stage. The roof is perfectly sound. // 朝の稽古場では、舞台の左半分にだけ小雨が降っていた。屋根に穴はない。
Wren left worried: I only wrote that it might rain... // 降るかも、って書いただけなんだ……
Odile right angry: You wrote it on my half. I have thirty-two turns to do on that half. // わたくしの側にお書きになったのね。そこで三十二回転いたしますのよ。
Odile right smug: I suppose I must take it by storm. // 嵐を呼ぶ名演、ということにいたしますわ。
> She waits. Nobody laughs. She looks privately delighted. // オディールは間を取った。誰も笑わない。本人はひそかに満足そうだ。
Wren left normal: It's the moor, I think. It reads over my shoulder. It's very... literal. // 荒野のせい、かも。肩越しに読んでるんだ。それも、すごく……文字どおりに。
> You find the line and add "stops" in pencil. The rain stops. // あなたはその行を見つけ、鉛筆で「やむ」と書き足した。雨がやんだ。
Wren left surprised: Oh. I never think of that. // あ。それ、思いつかなかった。
Odile right normal: My shoes thank you. They were becoming boats. // 靴が礼を言っていますわ。舟になりかけていましたもの。
Odile right serious: They never do. Wren has written forty plays, and not one has a last page. // いつもこうですの。四十本もお書きになって、最後のページがあるものは一本もありませんのよ。
Odile right normal: We simply dance until the curtain falls on us. // 幕が頭に落ちてくるまで踊り続けるだけですわ。
Wren left sad: If I write "The End", and it comes true... what ends? // 「おわり」って書いて、それが本当になったら……何が終わるの？
Wren left worried: And Saturday's the new play. It's the fiftieth season. Ambrose wants a proper finish. // 土曜は新作なんだ。五十周年だから、ちゃんとした結末がほしいって、アンブローズさんが。

choose
    * Write an ending. I'll hold the pencil ready. // 結末を書こう。鉛筆は構えておくから。
        set wrote_ending
        Wren left thinking: You'd cross it out, if it went wrong? Straight away? // 変なことになったら、消してくれる？ すぐに？
        Wren left shy: Then maybe a small one. With everybody still in it. // それなら、小さいのを書いてみる。誰もいなくならないやつ。
    * Then write "To be continued". // なら「つづく」と書けばいい。
        bond wren 20
        Wren left surprised: Is that allowed? That's just... a promise. // それ、ありなの？ それってただの……約束だよ。
        Wren left tender: I'd like it if that came true. // それなら、本当になってほしいかも。

Odile right thinking: While we are confessing: the wisps have been sitting differently. // 打ち明けついでに申しますと、近ごろ鬼火の座り方が変ですの。
Odile right serious: One sees the whole house when one spins. They are leaving a space in the middle. A large one. // 回っていると客席が全部見えますでしょう。真ん中を空けていますのよ。それも、大きく。
Wren left worried: That wasn't me. I'd remember writing something large. // ぼくじゃないよ。大きいものを書いたら覚えてる。
> You look out at the stalls. In the centre, the velvet of nine seats is white with frost. // 客席を見る。中央の九席だけ、ビロードが霜で真っ白になっていた。
> Somebody has made a reservation. // 誰かが、席を予約している。
