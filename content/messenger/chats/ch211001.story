# The stage manager glimpses a chat on Caspian's phone: Isolde wants the box office takings, and Caspian would rather do a trick.
story 21101

sns_add_user isolde speed=Nothing
sns_add_user caspian speed=Fast
sns_start "Caspian's Phone // キャスピアンの電話" right=caspian
> Caspian has left his phone on the prop table, open. // キャスピアンが小道具の机に、電話を開いたまま置いていった。
Isolde: Caspian. | The takings. Tonight, not tomorrow.
    // キャスピアン。| 売上を。明日ではなく、今夜に。
Caspian: Pick a number between one and ten, darling.
    // 一から十まで、好きな数をひとつ選んでごらん。
Isolde: Seven. Now the takings.
    // 七。さあ、売上を。
Caspian: Seven! Exactly the number of coins in the box. What a coincidence.
    // 七！ちょうど箱の中の硬貨の数だ。なんという偶然かな。
Isolde: Again. And this time, mean it.
    // もう一度。今度は本気で。
Caspian: Goodnight, darling.
    // おやすみ、愛しのイゾルデ。
sns_end
