story 102032
bg moor_night fade=1
play_bgm bgm005
show_title "A Note in Green // 緑のダメ出し"
> The rocket goes up on the last beat, and for once it was meant to. // 最後の一拍でロケット花火が上がった。珍しく、予定どおりに。
Tamsin right happy: DID YOU SEE THAT? Nothing caught fire! I mean, I'm a bit disappointed, but DID YOU SEE? // 見た！？ 何も燃えなかった！ ちょっと残念だけど、ねえ見た！？
> The wisps do not leave. A dozen of them drift up between the stones, and bump into a line. // 鬼火は帰らなかった。十匹あまりが石のあいだへ漂い出て、ぶつかり合いながら一列に並ぶ。
Hollis left normal: Sit down. It's their turn. // 座れ。向こうの番だ。
> It is the worst play that you have ever seen. It is a smell of toast, half a lullaby, and somebody's fear of geese. // それは今まで観た中で最低の芝居だった。トーストの匂いと、子守唄の切れ端と、誰かのガチョウ嫌いを継ぎはぎしただけ。
> At the side, the green wisp dips and dips, giving cues that nobody takes. // 脇では緑の鬼火が何度も身を沈めて、きっかけを出し続けている。誰ひとり、それに応えない。
> Then the smallest one comes forward and whistles. // やがて、いちばん小さな一匹が前に出て、口笛を吹いた。
Tamsin right surprised: That's Gran's. // ばあちゃんのだ。
Tamsin right crying: That's the whole thing. That's the twiddly bit and everything. // 全部ある。あのくるくるするとこまで、全部。
Hollis left sad: You could take it back. It's right there. // 取り返せるぞ。目の前にある。
Tamsin right worried: It's the only good bit in their show, though. {name}, what do I do? // でもこれ、あいつらの芝居で唯一いいとこじゃん。{name}、どうしよう？

choose
    * It's yours. Ask for it. // あれはきみのものだよ。返してって頼んでごらん。
        > She holds out her hands. The wisp gives it up at once, and hangs there, empty. // タムシンが両手を差し出すと、鬼火はすぐに返してくれた。そして空っぽのまま、そこに浮かんでいた。
        Tamsin right tender: Oh, don't look like that. Come here. I'll teach it to you properly. // そんな顔しないでよ。おいで。ちゃんと教えてあげるから。
    * Learn it by ear. Then you both have it. // 耳で覚えればいい。そうすれば両方に残る。
        bond tamsin 20
        Tamsin right thinking: Like telling it to the table. Only the table's dead, and floats. // 食卓に話して聞かせるのと同じか。その食卓が死んでて、ふわふわ浮いてるだけで。
        Tamsin right happy: Again, you! Slower! // もう一回！ ゆっくりね！

> They go through it four times. By the end, the little wisp is brighter than it has ever been. // 四回繰り返した。終わるころ、小さな鬼火は見たこともないほど明るくなっていた。
Hollis left thinking: Given keeps better than taken. Huh. // もらったものは、取ったものより長持ちするんだな。
Tamsin right smile: We're coming back next week, then. They can't do a whole show on toast. // じゃあ来週も来ようよ。トーストだけじゃお芝居にならないもん。
Hollis left smile: Seen it tried. // やった奴なら見たことがある。
> The fog opens a path to the town. As you pass the green wisp, the bottle stirs in your pocket. // 霧が町への道を開けた。緑の鬼火のそばを通ると、ポケットの瓶がかすかに動いた。
> That night there is a new note in the prompt book, in the oldest hand of all: green ink, still wet. // その夜、台本に新しい書き込みがあった。いちばん古い書き込みと同じ、緑のインク。まだ乾いていない。
> "Rocket cue a beat late. Otherwise lovely. Tell Ambrose that I am not cross. E." // 「ロケット花火のきっかけが一拍遅い。あとは上出来。アンブローズに、怒っていないと伝えて。E」
