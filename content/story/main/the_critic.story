story 101101
bg wings_night fade=1
play_bgm bgm014
show_title "The Critic // 批評家"
> Saturday. By the half-hour call your breath is smoking in the wings. You are glad of the scarf. // 土曜日。開演三十分前には、舞台袖で息が白くなっていた。襟巻きがありがたい。
Hollis left serious: Hush. The moor's changed key. // 静かに。荒野の調が変わった。
Fenn right eager: It's in! It's HUGE! It had to come through the doors sideways! // 来たっす！ でっかいっす！ 扉を横向きに通ってたっす！
> You count the house. Sixty. You count again, and get sixty-one. All the rest have run together. // 客を数える。六十。もう一度数える。六十一。残りは全部、ひとつに溶け合っていた。
> It fills nine seats and most of the air above them. It is slowly turning the pages of the programme. // それは九つの席と、その上の宙のほとんどを埋めて、ゆっくりとプログラムをめくっていた。
Fenn right thinking: Funny. I feel like I ought to go and sit with it. // 変っすね。オレ、あっちに座らなきゃいけない気がするっす。
Hollis left normal: You're on in five. // お前の出番は五分後だ。
Fenn right worried: I know. It's just that it knows my name. The other one. The one I haven't got. // わかってるっす。でもあいつ、オレの名前を知ってる。もうひとつの、オレが持ってないほうの。
Hollis left sad: He walked in off the moor three winters back. Barefoot. Nothing in his pockets, nothing in his head. // こいつは三年前の冬、荒野から歩いてきた。裸足で、ポケットも頭も空っぽでな。
> Fenn has taken a step towards the curtain. There is frost on his painted star. // フェンが幕のほうへ一歩踏み出した。頬に描いた星に、霜が降りている。

choose
    * "Fenn Larkin, this is your five-minute call." // 「フェン・ラーキン、出番五分前です」
        bond fenn 20
        Fenn right surprised: ...Thank you, five. // ……五分前、了解っす。
        Fenn right smile: That's me, isn't it? It's in the book and everything. // それ、オレっすよね。台本にも載ってるんすよね。
    * Put your scarf round his neck. // 襟巻きを彼の首に巻く。
        set gave_scarf
        Fenn right surprised: Oh. It's warm. It smells of pie. // あ。あったかい。パイの匂いがする。
        Fenn right tender: I don't think the other one ever had pie. I'll stay this one. // もうひとりのオレは、パイを食べたことなさそうっす。こっちのオレでいるっす。

Hollis left thinking: It's humming a hundred and sixty to the minute. We rehearsed at a hundred and twelve. // あいつの鼻歌は毎分百六十。俺たちの稽古は百十二だ。
Hollis left bold: I can play it, if you can count it. // お前が数えられるなら、俺は弾ける。
play_bgm bgm006_02
> Out in the dark, the Critic closes the programme and folds what may be its arms. // 暗がりで批評家がプログラムを閉じ、腕らしきものを組んだ。
> One by one, the footlights shrink to beads of blue. // フットライトがひとつ、またひとつと、青い粒に縮んでいく。
> You sharpen your pencil. It does not need it, but your hands do. // 鉛筆を削る。鉛筆には必要ないが、手には必要だった。
Fenn right bold: Watch this. No, wait. // 見てて。いや、まだっす。
Fenn right eager: Now watch! // 今っす、見てて！
> You turn to the first page. Stand by, lamps. Stand by, band. Go. // 一ページ目を開く。照明、用意。楽団、用意。――ゴー。
